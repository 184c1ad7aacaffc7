namespace Velorin.Game.Events;

/// <summary>The line of the result screen that names the prize of an event play.</summary>
public sealed class CMPRS_EventAward : Component
{
    public required SpriteRenderer icon;
    public required Label UIText;

    /// <summary>Without a picture the icon stays as it was.</summary>
    public void setContent(Sprite? sp, string? text)
    {
        if (sp is not null)
        {
            icon.Sprite = sp;
        }

        UIText.Text = text ?? "";
    }
}
