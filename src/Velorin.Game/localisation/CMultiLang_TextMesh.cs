namespace Velorin.Game.Localisation;

/// <summary>Localises a label that stands free in a scene.</summary>
public sealed class CMultiLang_TextMesh(Label label, string key) : LocalisedLabel(label, key)
{
    public Label sp => Label;
}
