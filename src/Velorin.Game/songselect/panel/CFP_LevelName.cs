/*
 * Changes the difficulty's name by sliding two slots that trade roles. Both setLevelName overloads
 * lead to SlideTo, which fills the next slot, puts it out on the right and sets t to 0. OnUpdate
 * then moves both slots until t is back at AtRest, empties the old slot and swaps the two.
 */
namespace Velorin.Game.SongSelect;

/// <summary>The difficulty's name. A new one slides in from the right while the old one leaves to the left.</summary>
public sealed class CFP_LevelName(CFP_LevelName.Slot current, CFP_LevelName.Slot next) : Component
{
    private const float fadeLength = 400;
    private const float AtRest = 100;

    private float t = AtRest;
    /// <summary>
    /// Null until the first call, so that the first name slides in too. A repeat of the same level
    /// and picture starts nothing.
    /// </summary>
    private (EMapLevelName?, Sprite?)? _last;

    public void setLevelName(EMapLevelName levelname) => SlideTo(levelname, null);

    /// <summary>Shows a picture in the name's place.</summary>
    public void setLevelName(Sprite sprite) => SlideTo(null, sprite);

    protected override void OnUpdate()
    {
        if (t == AtRest)
        {
            return;
        }

        t = MathX.Lerp(t, AtRest, Clock.Delta * 20);
        t = AtRest - t < 2 ? AtRest : t;
        // The last frame takes a share of 1, so both slots land exactly on their ends.
        float share = t == AtRest ? 1 : Clock.Delta * 20;
        next.Approach(0, 1, share);
        current.Approach(-fadeLength, 0, share);
        if (t == AtRest)
        {
            current.Show(null, null);
            (current, next) = (next, current);
        }
    }

    private void SlideTo(EMapLevelName? level, Sprite? picture)
    {
        if (_last != (level, picture))
        {
            (_last, t) = ((level, picture), 0);
            next.Show(level, picture);
            next.Approach(fadeLength, 0, share: 1);
        }
    }

    /// <summary>One of the two places that trade roles.</summary>
    public sealed class Slot(Node node, Label name, SpriteRenderer picture)
    {
        public void Show(EMapLevelName? level, Sprite? sprite)
        {
            (name.Text, name.Color) = level is { } known ? (CSongList.LevelNameString(known), Theme.Of(known)) : ("", default);
            picture.Sprite = sprite;
        }

        public void Approach(float x, float opacity, float share) =>
            (node.X, node.Opacity) = (MathX.Lerp(node.X, x, share), MathX.Lerp(node.Opacity, opacity, share));
    }
}
