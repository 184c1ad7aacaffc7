using System.Globalization;
using static Velorin.Game.Events.CWaveTestManager;

namespace Velorin.Game.Events;

/// <summary>The result screen's side of the wave-test medal: freezes the camera behind, spawns the medal and relays its end.</summary>
public sealed class K7WaveTestMedalPrefabController : Component
{
    public const int MaxClassLevel = 12;

    public Action? OnAllFinish;
    public Camera? cameraToBlur;
    public MedalType targetMedalType;

    /// <summary>The class number on the medal, 1 to 12.</summary>
    public uint targetClassLevel = 1;
    public Template? waveTestMedalPrefab;
    public Node? spawnedMedalPrefab;
    public K7CameraPauseCacheBlur? camBlurScript;
    public K7WaveTestMedalPrefabAnimation? waveTestMedalPrefabAnimationScript;

    public enum MedalType
    {
        Sub = 0,
        Normal = 1,
        High = 2,
        Prime = 3,
    }

    /// <summary>Takes the medal from a wave-test prize id such as "ITEM:_wttitle_s1c3_3"; any other id changes nothing.</summary>
    public bool SetMedalFrom(string? prizeId)
    {
        if (GetDetailFromId(prizeId) is not { } detail)
        {
            return false;
        }

        targetMedalType = detail.classLevel switch
        {
            EWaveTestClassLevel.NORMAL => MedalType.Normal,
            EWaveTestClassLevel.HIGH => MedalType.High,
            EWaveTestClassLevel.PRIME => MedalType.Prime,
            _ => MedalType.Sub,
        };
        bool isClass = uint.TryParse(detail.className, NumberStyles.None, CultureInfo.InvariantCulture, out uint number);
        targetClassLevel = isClass && number is >= 1 and <= MaxClassLevel ? number : 1;
        return true;
    }

    public void StartNow()
    {
        string? missing = cameraToBlur is null ? nameof(cameraToBlur) : waveTestMedalPrefab is null ? nameof(waveTestMedalPrefab) : null;
        if (missing is not null)
        {
            // The result screen plays its award only after the medal, so it must hear of the end even without one.
            Log.Error($"{Node}: the wave-test medal has no {missing}.");
            ActionBeforeFinalDestroy();
            return;
        }

        Run(Opening(cameraToBlur!, waveTestMedalPrefab!));
    }

    public void FadeOutNow() => camBlurScript?.CallStartRestore();

    public void resetCamera()
    {
        camBlurScript?.Destroy();
        camBlurScript = null;
    }

    public void ActionBeforeFinalDestroy() => OnAllFinish?.Invoke();

    private Steps Opening(Camera camera, Template template)
    {
        camBlurScript = K7_RandomPrizeAfterEventPlayMasterManager.AddBlur(camera);
        spawnedMedalPrefab = template.Instantiate();
        yield return Wait.EndOfFrame;

        var medal = waveTestMedalPrefabAnimationScript = spawnedMedalPrefab.Require<K7WaveTestMedalPrefabAnimation>();
        medal.StartNow(camera, targetMedalType, targetClassLevel);
        medal.onAllFinished += resetCamera;
        medal.onUserConfirmQuit += FadeOutNow;
        medal.onAllFinished += ActionBeforeFinalDestroy;
    }
}
