/*
 * Shows a sheet on which the player picks a stored profile, creates one or cancels, and hands the
 * outcome to a callback. The constructor lays everything out from the number of stored profiles;
 * after that the buttons and the name field drive it. A picked or newly created profile goes
 * through Choose, a cancel through the sheet's Dismissed event, and both end in Answer. The sheet
 * closes just once, which keeps the callback to one call.
 */
using Velorin.Engine.Animation;
using Velorin.Engine.Scenes;
using Velorin.Engine.Text;

namespace Velorin.Desktop.Profiles;

/// <summary>Asks who is playing: one of the profiles, a new one, or nobody.</summary>
internal sealed class ProfileChooser
{
    private const int Columns = 2;
    private const int PageSize = 6;
    private const float Width = 1040;
    private const float Edge = Width / 2 - Sheet.Padding;

    private readonly Overlay _overlay;
    private readonly PlatformCatalogue _catalogue;
    private readonly ProfileStore _store;
    private readonly Action<Profile?> _answer;
    private readonly Sheet _sheet;
    private readonly NameField _name;
    private readonly Label _problem;
    private Node? _list;
    private int _page;

    private ProfileChooser(Overlay overlay, PlatformCatalogue catalogue, ProfileStore store, Action<Profile?> answer)
    {
        (_overlay, _catalogue, _store, _answer) = (overlay, catalogue, store, answer);
        // Adding 1 before dividing rounds an odd count up: 3 profiles give 4 / 2 = 2 rows, and 7
        // are capped at 6, which gives 3. None gives 0, raised to 1 to leave room for the empty
        // message.
        int rows = Math.Max((Math.Min(store.Profiles.Count, PageSize) + 1) / Columns, 1);
        var size = new Vector2(Width, 480 + 112 * rows);
        _sheet = Sheet.Open(overlay, "ProfileChooser", size, "player", catalogue.Text("choose"), catalogue.Text("chooseHint"));
        _sheet.Dismissed += () => Answer(null);
        var body = _sheet.Panel.Child("Profiles", 0, size.Y / 2 - 224);
        ShowPage(body, 0);

        var form = _sheet.Panel.Child("Form", 0, 196 - size.Y / 2);
        form.Child("Prompt", -Edge, 66).Heading(catalogue.Text("newProfile"), 26, Look.Muted, 400);
        _problem = form.Child("Problem", Edge, 66).Text("", 24, Look.Danger, 520, TextAlign.Right);
        _name = NameField.Add(form.Child("Name", -130), 2 * Edge - 260, SuggestName());
        _name.Edited += () => _problem.Text = "";
        _name.Submitted += Create;
        CardButton.Add(form.Child("CreateProfile", Edge - 120), catalogue.Text("create"), Look.Accent, Create);

        var footer = _sheet.Panel.Child("Footer", 0, 84 - size.Y / 2);
        CardButton.Add(footer.Child("CancelSignIn"), catalogue.Text("cancel"), Look.Muted, _sheet.Dismiss);
        foreach (int step in Pages > 1 ? new[] { -1, 1 } : [])
        {
            var button = footer.Child(step < 0 ? "PreviousProfiles" : "NextProfiles", step * (Edge - 48));
            CardButton.Add(button, new(96, 72), Look.Muted, () => ShowPage(body, _page + step));
            var arrow = button.Child("Arrow");
            arrow.Picture("icon-arrow", Look.Ink, new(40));
            arrow.Angle = step < 0 ? 180 : 0;
        }
    }

    /// <summary>
    /// Rounds up: 7 profiles give 12 / 6 = 2. The minimum of 1 keeps ShowPage from dividing by zero
    /// when the store is empty.
    /// </summary>
    private int Pages => Math.Max((_store.Profiles.Count + PageSize - 1) / PageSize, 1);

    /// <param name="answer">Called once; with null when the player cancels.</param>
    public static void Open(Overlay overlay, PlatformCatalogue catalogue, ProfileStore store, Action<Profile?> answer) =>
        _ = new ProfileChooser(overlay, catalogue, store, answer);

    private string SuggestName() => Enumerable.Range(1, int.MaxValue)
        .Select(number => _catalogue.Text("defaultName", number))
        .First(name => _store.Find(name) is null);

    private void ShowPage(Node body, int page)
    {
        // Wraps at both ends. Adding Pages first keeps the remainder from being negative: of 3
        // pages, -1 becomes 2 and 3 becomes 0.
        _page = (page + Pages) % Pages;
        _list?.Destroy();
        _list = body.Child("Page");
        _list.Opacity = 0;
        _list.FadeTo(1, 0.2f);
        if (_store.Profiles.Count == 0)
        {
            _list.Child("Empty").Text(_catalogue.Text("noProfiles"), 28, Look.Ink, 2 * Edge, TextAlign.Center);
        }

        foreach (var (slot, profile) in _store.Profiles.Skip(_page * PageSize).Take(PageSize).Index())
        {
            var color = Look.PlayerColor(profile);
            // Cards 454 wide, centred at -237 and 237, reach from -Edge to Edge with 20 between
            // them. Slot 3 goes right in the second row, at -112.
            var card = _list.Child(profile.Name, slot % Columns == 0 ? -237 : 237, -112 * (slot / Columns));
            CardButton.Add(card, new(454, 96), color, () => Choose(profile));
            card.Child("Emblem", -174).Badge("player", color, 88);
            card.Child("Name", -122, 16).Heading(profile.Name, 32, Look.Ink, 330);
            string progress = _catalogue.Text("progress", profile.Achievements.Count, _catalogue.Achievements.Count);
            card.Child("Progress", -122, -21).Text(progress, 22, Look.Muted, 330);
        }
    }

    private void Create()
    {
        // Looked up before creating, so that a taken name and a failed creation get different
        // messages. After either, the sheet stays open for another try.
        bool isTaken = _store.Find(_name.Value) is not null;
        if (!isTaken && _store.Create(_name.Value) is { } profile)
        {
            Choose(profile);
        }
        else
        {
            _problem.Text = _catalogue.Text(isTaken ? "nameTaken" : "notSaved");
            _overlay.Play("error");
        }
    }

    private void Choose(Profile profile)
    {
        // False while the sheet is already closing, so a second press answers nothing. Dismiss
        // would raise Dismissed and answer null instead.
        if (_sheet.Close("confirm"))
        {
            Answer(profile);
        }
    }

    private void Answer(Profile? profile)
    {
        // The sheet is still fading out here; a disabled field no longer asks for text or submits
        // on Enter.
        _name.Enabled = false;
        _answer(profile);
    }
}
