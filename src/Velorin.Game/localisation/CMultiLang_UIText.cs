namespace Velorin.Game.Localisation;

/// <summary>Localises a label of a panel or list.</summary>
public sealed class CMultiLang_UIText(Label label, string key) : LocalisedLabel(label, key)
{
    public Label text => Label;
}
