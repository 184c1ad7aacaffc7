/*
 * Holds which of the two pages is chosen and eases the tab strip toward that choice. A press on an
 * overlay runs Choose, which sets ActivePage; the setter stores the page and raises both events.
 * OnUpdate does not listen to those events but reads the stored page each frame and moves the
 * light, the tab plates and the captions a step closer to it.
 */
namespace Velorin.Game.SongSelect;

/// <summary>The two tabs of the profile: a light slides under the chosen one, and its caption rises and lights up.</summary>
public sealed class K7_PlayerInfoUI_PageSwitcher : Component
{
    public const float StatusLightX = 320;
    public const float CharacterLightX = 960;

    public required K7_UI_buttonEvent statusOverlay, characterOverlay;
    public required SpriteRenderer statusTab, characterTab;
    public required Node movingLight;
    public required Label statusWordOn, statusWordOff, characterWordOn, characterWordOff;

    /// <summary>Caption heights, in the tab strip's units.</summary>
    public float selectedWorldY = 870;
    public float notSelectedWorldY = 830;
    public float updateSpeed = 10;

    private Page _activePage = Page.Status;

    public event Action? onPageChange;

    public event Action<Page>? onPageChangeWithNewPageInfo;

    public enum Page
    {
        Status,
        Character,
    }

    public Page ActivePage
    {
        get => _activePage;
        set
        {
            // Choosing the page that is already active raises no event, so listeners hear of real
            // changes only.
            if (value == _activePage)
            {
                return;
            }

            // Stored before the events, so a handler that reads ActivePage already gets the new
            // page.
            _activePage = value;
            onPageChange?.Invoke();
            onPageChangeWithNewPageInfo?.Invoke(value);
        }
    }

    /// <summary>
    /// Moves one step and returns the new height without storing it. With a step of 0.25, a caption
    /// at 830 heading for 870 gets 840.
    /// </summary>
    public float calculatePageSwitchWords_WorldPositionY(Page targetPage, float currentPositionY) =>
        float.Lerp(currentPositionY, targetPage == _activePage ? selectedWorldY : notSelectedWorldY, Step);

    protected override void OnFirstRun()
    {
        statusOverlay.onPressedEvent += () => Choose(Page.Status);
        characterOverlay.onPressedEvent += () => Choose(Page.Character);
    }

    protected override void OnUpdate()
    {
        float k = Step;
        float lightX = _activePage == Page.Status ? StatusLightX : CharacterLightX;
        movingLight.X = float.Lerp(movingLight.X, lightX, k);
        Grow(statusTab, Page.Status, k);
        Grow(characterTab, Page.Character, k);
        Caption(statusWordOn, statusWordOff, Page.Status, k);
        Caption(characterWordOn, characterWordOff, Page.Character, k);
    }

    /// <summary>
    /// At 60 frames a second and speed 10 the step is about 0.17. A frame longer than 0.1 seconds
    /// is capped at 1, so it lands on the target instead of overshooting.
    /// </summary>
    private float Step => Math.Clamp(Clock.Delta * updateSpeed, 0, 1);

    private static void Fade(Label caption, float target, float k)
    {
        float alpha = float.Lerp(caption.Alpha, target, k);

        // An ease toward zero never gets there.
        caption.Alpha = MathF.Abs(alpha - target) < 0.002f ? target : alpha;
        // The exact comparison works because the line above snaps to the target.
        caption.Enabled = caption.Alpha != 0;
    }

    private void Choose(Page page)
    {
        // Compared before the assignment below, after which the two would be equal and the sound
        // would never play.
        if (ActivePage != page)
        {
            Ui.Play("tick");
        }

        ActivePage = page;
    }

    private void Grow(SpriteRenderer tab, Page page, float k)
    {
        float target = page == _activePage ? 1 : 0;
        tab.Node.LocalScale = tab.Node.LocalScale with { Y = float.Lerp(tab.Node.LocalScale.Y, target, k) };
    }

    private void Caption(Label on, Label off, Page page, float k)
    {
        bool active = page == _activePage;
        // Only the lit caption rises; the dim one fades where it stands.
        on.Node.Y = calculatePageSwitchWords_WorldPositionY(page, on.Node.Y);
        Fade(on, active ? 1 : 0, k);
        Fade(off, active ? 0 : 1, k);
    }
}
