namespace Velorin.Game.Localisation;

/// <summary>Localises a label whose texts carry colour tags.</summary>
public sealed class CMultiLang_RichText(Label label, string key) : LocalisedLabel(label, key)
{
    public Label sp => Label;

    protected override bool UsesTags => true;

    protected override void OnWake() => Label.Markup = true;
}
