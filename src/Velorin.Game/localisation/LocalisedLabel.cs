namespace Velorin.Game.Localisation;

/// <summary>Keeps a label showing the text of a key.</summary>
public abstract class LocalisedLabel(Label label, string key) : LocalisedWidget
{
    public string ID { get; set; } = key;

    protected Label Label => label;

    public override void ResetLanguage() => label.Text = CMultiLangMgr.getString(ID);
}
