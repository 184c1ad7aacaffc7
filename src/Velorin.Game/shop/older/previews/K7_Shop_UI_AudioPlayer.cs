/*
 * Plays one clip for the shop, loading it by id when it is first needed and giving it up on a full
 * stop. A tap flips isPlaying and hands over to the manager, which stops the listed players and
 * then calls SmartPlay here or resumes the background tune. RestartOption decides whether the
 * Smart methods stop and play or pause and resume. isPlaying holds what was asked for, not what is
 * heard, because a load may still be running.
 */
using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>A thumbnail that plays its preview when tapped, and drags the page when held.</summary>
public sealed class K7_Shop_UI_AudioPlayer : K7_ClickHoldEvent
{
    public RestartType RestartOption;
    public bool scrollable = true;
    public string AudioClipID = "";
    public string BGCoverSpriteID = "";
    public bool isPlaying;

    private Routine? _load;
    private bool _isPaused;

    public enum RestartType
    {
        /// <summary>Stopping lets go of the clip, and playing starts it from the beginning.</summary>
        Restart = 0,

        /// <summary>Stopping pauses, and playing resumes.</summary>
        Continue = 1,
    }

    /// <summary>
    /// Made on first read, so the manager can hand over a clip before this component has had its
    /// first run.
    /// </summary>
    public AudioSource AudioSource { get => field ??= Node.Add(new AudioSource { Loop = true }); set; }

    private static K7_Shop_UI_AudioManager Manager => K7_Shop_UI_AudioManager.Instance;

    /// <summary>The background tune is given to its player, and never loaded or released by id.</summary>
    private bool HasPackage => AudioClipID is not ("" or K7_ShopUI_BGCoverManager.DefaultCover);

    private K7_ShopUI_ScrollWhenBlockerHolding? Page => scrollable ? K7_ShopUI_ScrollWhenBlockerHolding.Instance : null;

    public void Play()
    {
        isPlaying = true;
        // While the source plays or a load is running, a further call only sets isPlaying, so the
        // same clip is not loaded twice at once.
        if (!AudioSource.IsPlaying && _load is not { IsDone: false })
        {
            _load = Run(loadAudioThenPlay());
        }
    }

    public void Stop()
    {
        // A load left running would start this preview over the next one.
        _load?.Stop();
        (isPlaying, _isPaused, RestartOption) = (false, false, RestartType.Restart);
        AudioSource.Stop();
        if (HasPackage && AudioSource.Clip is not null)
        {
            // The source lets go of the clip before its package is unloaded, and the null makes
            // the next Play load it again.
            AudioSource.Clip = null;
            CLoadPkgMgr.UnloadLoadPkg(AudioClipID);
        }
    }

    public void Pause()
    {
        (isPlaying, RestartOption) = (false, RestartType.Continue);
        // A second Pause finds the source silent already; the "or" keeps the mark of the first,
        // which UnPause needs to resume.
        _isPaused |= AudioSource.IsPlaying;
        AudioSource.Pause();
    }

    public void UnPause()
    {
        isPlaying = true;
        if (_isPaused && !AudioSource.IsPlaying)
        {
            AudioSource.Play();
        }

        _isPaused = false;
    }

    public void SmartPlay()
    {
        if (RestartOption == RestartType.Continue)
        {
            UnPause();
        }
        else
        {
            Play();
        }
    }

    public void SmartStop()
    {
        if (RestartOption == RestartType.Continue)
        {
            Pause();
        }
        else
        {
            Stop();
        }
    }

    protected override void OnFirstRun() => Manager.SubscribeMusicPlayer(this);

    protected override void onClick()
    {
        // Flipped before the manager is called, since its SmartStop clears the flag: a first tap
        // goes false, true, false in Stop, and true again in Play.
        isPlaying = !isPlaying;
        if (isPlaying)
        {
            Manager.StopAllAudioPlayerAndPlay(this);
        }
        else
        {
            Manager.StopAllAudioPlayerAndContinueBGM();
        }
    }

    protected override void onHolding() { }

    protected override void onHoldEnd() => Page?.EndScroll();

    protected override void onRawMouseDown() => Page?.StartScroll();

    protected override void onRawMouseUp() => Page?.EndScroll();

    private Steps loadAudioThenPlay()
    {
        if (HasPackage && AudioSource.Clip is null)
        {
            Log.Info($"Start load: {AudioClipID}");
            var load = new CLoadPkgMgr.CLoadPkgAsynOp<AudioClip>();
            yield return Wait.For(load.getAsyn(AudioClipID, autounload: false));
            AudioSource.Clip = load.obj;
        }

        // A Pause during the load leaves the new clip silent but marked as paused, so that a later
        // UnPause starts it.
        _isPaused = !isPlaying;
        if (isPlaying)
        {
            AudioSource.Play();
        }
    }
}
