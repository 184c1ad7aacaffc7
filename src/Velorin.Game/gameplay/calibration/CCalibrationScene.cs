namespace Velorin.Game.Gameplay;

/// <summary>
/// The background of the calibration chart, which turns the play screen into the calibration screen. The value being tried is
/// the play controller's own, so a change is felt on the running song at once.
/// </summary>
public sealed class CCalibrationScene : Component, IMapPlayerPreload
{
    private const int MostHundredths = 999;

    private Node? Region_System;
    private bool exited;

    public required CMP_BGAnim anim { get; init; }

    /// <summary>Adds delay, which lowers the value.</summary>
    public required CUI_Button plus { get; init; }

    public required CUI_Button minus { get; init; }

    public required CUI_Button ok { get; init; }

    public required CUI_Button reset { get; init; }

    public required CUI_Button back { get; init; }

    /// <summary>The digit before the decimal point, and the two after it.</summary>
    public required CNumberView digi { get; init; }

    public required CNumberView point { get; init; }

    public required SpriteRenderer sign { get; init; }

    public required Sprite plusSprite { get; init; }

    public required Sprite minusSprite { get; init; }

    /// <summary>Marks where the latest note was when it was hit.</summary>
    public required Node pointer { get; init; }

    /// <summary>The value in whole hundredths of a second, which steps cannot leave a hair below zero.</summary>
    private int Hundredths { get; set; }

    private static CSaveFactory2.PlayerSetting Setting => CGlobalMgr.SaveMgr.saveData.Setting;

    public void MapPlayerPreload()
    {
        Region_System = Stage.Find(CMP_RegionSystem.NodeName);
        Region_System?.Active = false;
        TryStoredValue();
    }

    protected override void OnWake()
    {
        PlayScene.Hide(PlayScene.Grade, PlayScene.SongInfo, PlayScene.SysBg);
        plus.onPressedEvent += () => Try(Hundredths - 1);
        minus.onPressedEvent += () => Try(Hundredths + 1);
        reset.onPressedEvent += TryStoredValue;
        ok.onPressedEvent += () => LeaveEarly(store: true);
        back.onPressedEvent += () => LeaveEarly(store: false);
        anim.onPerfect += Mark;
        anim.onGood += Mark;
        anim.onEnded += AskToStore;
    }

    protected override void OnLateUpdate() => Region_System?.Active = false;

    private void TryStoredValue() => Try((int)MathF.Round(Setting.Calibration * 100));

    private void Try(int hundredths)
    {
        Hundredths = Math.Clamp(hundredths, -MostHundredths, MostHundredths);
        CMapPlayer.g_instance?.calibration = Hundredths / 100f;
        sign.Sprite = Hundredths < 0 ? minusSprite : plusSprite;
        digi.setNumber(Math.Abs(Hundredths) / 100);
        point.setNumber(Math.Abs(Hundredths) % 100, "D2");
    }

    private void Mark(INote note)
    {
        pointer.Active = true;
        pointer.LocalPosition = new(0, note.m_noteMovement.Node.Y, 0);
    }

    private void LeaveEarly(bool store)
    {
        if (!exited && CMapPlayer.g_instance is { m_isPlaying: true } player)
        {
            player.m_isPlaying = false;
            Leave(store);
        }
    }

    private void AskToStore()
    {
        CMapPlayer.Instance.Destroy();
        if (exited)
        {
            return;
        }

        CUILayer.MessageBox(CMultiLangMgr.getString("_mess_apply_setting"), CUI_MessageBox.MB_Type.YES_NO, (box, answer) =>
        {
            box.Dismiss();
            if (answer is CUI_MessageBox.MB_ActionType.YES or CUI_MessageBox.MB_ActionType.NO)
            {
                Leave(store: answer == CUI_MessageBox.MB_ActionType.YES);
            }
        });
    }

    private void Leave(bool store)
    {
        exited = true;
        if (store)
        {
            Setting.Calibration = Hundredths / 100f;
            CGlobalMgr.SaveMgr.Save();
        }

        CGlobalMgr.StartUp.load(Stage.Find(PlayScene.Root));
    }
}
