/*
 * Checks two kinds of settings: the modifiers of each free play page, which are kept in
 * Preferences and so outlive the save record, and the calibration, which takes the device's delay
 * until the player sets one.
 */
using Velorin.Game.SongSelect;

namespace Velorin.Game.Tests.Saves;

public sealed class SettingsTests : IDisposable
{
    private readonly SaveRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void EachPageKeepsItsOwnModifiersAndTheyOutlastTheSave()
    {
        var regular = _rig.Factory.Create().GetMod(EFreePlayPage.REGULAR);
        (regular.Mirror, regular.LAuto, regular.PaidCredit, regular.speed) = (true, true, true, 1.4f);
        // The switches of a page are packed into bits: Mirror and LAuto together make 9, while
        // PaidCredit goes into a second number as 2.
        Assert.Equal((9, 2), (Preferences.GetInt("Regularbools", 0), Preferences.GetInt("Regulareventbools", 0)));
        regular.Mirror = false;

        var renewed = _rig.Factory.Create();
        Assert.Equal((true, false, 1.4f), (renewed.Mod_Regular.LAuto, renewed.Mod_Regular.Mirror, renewed.Mod_Regular.speed));
        Assert.Equal((false, 100, 0.8f), (renewed.Mod_Event.LAuto, renewed.Mod_Event.Narrow, renewed.Mod_Event.speed));
        Assert.Equal("Other", renewed.GetMod((EFreePlayPage)7).prefix);
    }

    [Fact]
    public void CalibrationStartsAtTheDevicesDelayAndThenBelongsToThePlayer()
    {
        var setting = _rig.Factory.Create().Setting;
        Assert.Equal(-0.15f, setting.Calibration);

        CSaveFactory2.PlayerSetting.SeedCalibration(0.023);
        // The delay changes its sign and is rounded to hundredths, so 0.023 becomes -0.02.
        Assert.Equal(-0.02f, setting.Calibration);

        setting.Calibration = 0.05f;
        CSaveFactory2.PlayerSetting.SeedCalibration(0.023);
        // After the player's own choice, seeding again has no effect.
        Assert.Equal(0.05f, setting.Calibration);
    }
}
