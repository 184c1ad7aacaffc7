/*
 * Ties the sliders and language buttons to the stored player settings. OnFirstRun applies the
 * stored quality, puts each control in its stored position and only then lets changes through.
 * After that a slider step or language press writes the setting first and then applies it, because
 * the code that applies it reads the stored value back.
 */
using static Velorin.Game.Saves.CSaveFactory2.PlayerSetting;

namespace Velorin.Game.Framework;

/// <summary>The settings screen. Every change is stored at once.</summary>
public sealed partial class CStartUp_Setting : Component
{
    private const float CurrentLanguageAlpha = 0.5f;

    /// <summary>
    /// Slider steps from left to right, in the order of the captions off, static, on. The index is
    /// the step, so step 1 stores COVER; reordering this array changes what each step means.
    /// </summary>
    private static readonly BGAMode[] BackgroundSteps = [BGAMode.OFF, BGAMode.COVER, BGAMode.ON];

    public required CSlider toogleBGA, toogleEffect, slider_GraphicalQuality, slider_AudioLatancy;
    public required CUI_Button langBtnZH, langBtnEng, langBtnJp;

    /// <summary>The title music.</summary>
    public required AudioSource bgm;

    private static CSaveFactory2.PlayerSetting Setting => CGlobalMgr.SaveMgr.saveData.Setting;

    private (CUI_Button Button, ELanguage Language)[] LanguageButtons =>
        [(langBtnZH, ELanguage.zh_tw), (langBtnEng, ELanguage.en), (langBtnJp, ELanguage.jp)];

    /// <summary>Applies the stored graphics quality as the render scale; the window stays as it is.</summary>
    public static void SetResolution() => Screen.RenderScale = Setting.GraphicalQuality switch
    {
        GraphicalQualityMode.HIGH => 1,
        GraphicalQualityMode.MID => 0.85f,
        GraphicalQualityMode.LOW => 0.75f,
        GraphicalQualityMode.LOWEST => 0.5f,
        _ => Screen.RenderScale,
    };

    /// <summary>Shows the stored language on everything that is on stage.</summary>
    public static void resetLanguage() => Stage.Root.Broadcast<IResetLanguage>(widget => widget.ResetLanguage());

    /// <summary>
    /// SetAudioLatancy is passed no value, so the setting is written before the call.
    /// </summary>
    public void setAudioLatency(bool on)
    {
        Setting.AudioLatancy = on;
        CPrepareScene.SetAudioLatancy();
        bgm.Play();
    }

    protected override void OnFirstRun()
    {
        SetResolution();
        Bind(toogleBGA, Array.IndexOf(BackgroundSteps, Setting.EnableBGA), step => Setting.EnableBGA = BackgroundSteps[step]);
        Bind(toogleEffect, Setting.EnableEffect ? 1 : 0, step => Setting.EnableEffect = step == 1);
        Bind(slider_AudioLatancy, Setting.AudioLatancy ? 1 : 0, step => setAudioLatency(step == 1));
        // The enumeration's number doubles as the slider step in both directions, so its values
        // have to run from 0 in the order of the captions, lowest to high.
        Bind(slider_GraphicalQuality, (int)Setting.GraphicalQuality, step =>
        {
            Setting.GraphicalQuality = (GraphicalQualityMode)step;
            SetResolution();
        });

        foreach (var (button, language) in LanguageButtons)
        {
            button.onPressedEvent += () => ChooseLanguage(language);
        }

        MarkLanguage();
        WireActions();
    }

    private static void Bind(CSlider slider, int step, Action<int> store)
    {
        // A stored background mode that is missing from BackgroundSteps arrives as -1 and is shown
        // as step 0, while the setting keeps its value until the slider moves. Subscribing after
        // SetIndex keeps this first positioning from calling store. A slider without nodes makes
        // Clamp throw.
        slider.SetIndex(Math.Clamp(step, 0, slider.NumberOfNode - 1));
        slider.OnChanged += store.Invoke;
    }

    private void ChooseLanguage(ELanguage language)
    {
        Setting.Language = language;
        MarkLanguage();
        resetLanguage();
    }

    private void MarkLanguage()
    {
        foreach (var (button, language) in LanguageButtons)
        {
            // The current language's button is disabled and dimmed, so it can't be chosen again;
            // this compares with the stored language, which must be written beforehand.
            button.enable = language != Setting.Language;
            button.Node.Opacity = button.enable ? 1 : CurrentLanguageAlpha;
        }
    }
}
