using Velorin.Game.Events;

namespace Velorin.Game.Tests.Events;

/// <summary>A stand-in for the result screen of an event play, with the reward overlays and lines wired as it wires them.</summary>
public sealed class RewardScene
{
    public readonly List<string> Heard = [];

    private RewardScene(Node scene)
    {
        Camera = scene.Find("Camera")!.Require<Camera>();
        var result = scene.Panel("Result", -420, 0, 900, 720);
        result.Text("Song", "Paper Satellites", 0, 270, 56);
        result.Text("Score", "987654", 0, 80, 140, Theme.Accent);
        result.Text("Counts", "PERFECT 612   GOOD 14   MISS 3", 0, -100, 36, Theme.Muted);
        result.Sprite("Grade", "grades/s", 0, -250, 180, 180);
        Page = RewardLinesBuilder.AddEventPage(scene, 520, 0);
        Pick = PrizePickBuilder.AddTo(scene);
        Pick.cameraToBlur = Camera;
        Pick.ActionOnAnyPrizeButtonClicked = () => Heard.Add("select");
        Pick.ActionOnPrizeShowed = () => Heard.Add("open");
        Pick.ActionBeforeFinalDestroy = () => Heard.Add("award");
        Medal = MedalBuilder.AddTo(scene);
        Medal.cameraToBlur = Camera;
        Medal.OnAllFinish = () => Heard.Add("award");
    }

    public Camera Camera { get; }

    public RewardLinesBuilder.EventPage Page { get; }

    public K7_RandomPrizeAfterEventPlayMasterManager Pick { get; }

    public K7WaveTestMedalPrefabController Medal { get; }

    public static (Scenario Game, RewardScene Scene) Open()
    {
        RewardScene? rewards = null;
        var game = Scenario.InScene(scene => rewards = new RewardScene(scene));
        return (game, rewards!);
    }
}
