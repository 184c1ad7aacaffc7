namespace Velorin.Game.Localisation;

/// <summary>Keeps a label showing the text of a key, until the label is given a text of its own.</summary>
public abstract class LocalisedLabel(Label label, string key) : LocalisedWidget, IPreparesAhead
{
    private string? _ownText;

    public string ID { get; set; } = key;

    protected Label Label => label;

    /// <summary>Shows a text that is the same in every language, such as an id, in place of the key's from now on.</summary>
    public void Hold(string text) => label.Text = _ownText = text;

    public override void ResetLanguage() => label.Text = _ownText ?? CMultiLangMgr.getString(ID);

    public void PrepareAhead() => label.PrepareAhead(_ownText ?? CMultiLangMgr.getString(ID), markup: UsesTags);

    /// <summary>Whether the texts carry colour tags, which the label reads once it wakes.</summary>
    protected virtual bool UsesTags => false;
}
