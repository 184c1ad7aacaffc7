/*
 * Ties a song's picture to the shared preview player. SetThumbAndMusic stores the id, and
 * CheckMusicPlaying then derives the flag and both buttons from what the player reports, so the
 * thumbnail never decides by itself that it is playing.
 */
namespace Velorin.Game.Shop;

/// <summary>A thumbnail that plays its song's preview, and sways while that is the one being heard.</summary>
public sealed class CShop_TrackThumb : Component
{
    public required Image TrackImage;
    public required Button PlayButton, PauseButton;
    public required Node AnimationWrap;

    /// <summary>Frames a song's square picture; other pictures bring frames of their own.</summary>
    public required Node SongFrame;

    private string previewMusicID = "";

    public bool isPlaying { get; private set; }

    public Box RectTransform => field ??= Node.Require<Box>();

    private static CShop_AudioManager Music => CShop_AudioManager.Instance;

    public bool HasPreview => previewMusicID.Length > 0;

    /// <summary>Without a preview id there are no buttons.</summary>
    public void SetThumbAndMusic(Sprite? picture, string? previewId)
    {
        previewMusicID = previewId ?? "";
        TrackImage.Sprite = picture;
        SongFrame.Active = HasPreview;
        CheckMusicPlaying();
    }

    public void CheckMusicPlaying()
    {
        // The id is tested first, so a thumbnail without a preview never asks the player.
        isPlaying = HasPreview && Music.IsPlaying(previewMusicID);
        PlayButton.Node.Active = HasPreview && !isPlaying;
        PauseButton.Node.Active = isPlaying;
        if (!isPlaying)
        {
            ResetPlayingAnimation();
        }
    }

    public void ResetPlayingAnimation() => (AnimationWrap.Angle, AnimationWrap.Scale) = (0, 1);

    public void UI_PlayButton()
    {
        if (HasPreview)
        {
            Music.PlayMusic(previewMusicID);
            CheckMusicPlaying();
        }
    }

    public void UI_PauseButton()
    {
        Music.StopMusic(previewMusicID);
        CheckMusicPlaying();
    }

    protected override void OnUpdate()
    {
        if (isPlaying)
        {
            // One sway takes two seconds, with the angle within 3 and the scale between 0.97 and
            // 1.03.
            var (sin, cos) = Math.SinCos(Math.PI * Clock.SinceSceneLoad);
            (AnimationWrap.Angle, AnimationWrap.Scale) = (3 * (float)sin, 1 - 0.03f * (float)cos);
            // Asks again each frame, as the preview may end or give way to another. It must follow
            // the pose, or the reset would be overwritten and the thumbnail left tilted.
            CheckMusicPlaying();
        }
    }
}
