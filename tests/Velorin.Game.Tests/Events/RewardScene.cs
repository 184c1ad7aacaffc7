using Velorin.Game.Events;

namespace Velorin.Game.Tests.Events;

/// <summary>A stand-in for the result screen of an event play, with the reward overlays and lines wired as it wires them.</summary>
public sealed class RewardScene
{
    public readonly List<string> Heard = [];

    private RewardScene(Node scene)
    {
        Camera = scene.Find("Camera")!.Require<Camera>();
        var result = scene.Panel("Result", -430, 0, 900, 760);
        result.Text("Song", "Paper Satellites", 0, 300, 56);
        result.Text("Score", "0987654", -410, 160, 112, Theme.Text, TextAlign.Left);
        result.Text("Counts", "PERFECT 612   GOOD 14   MISS 3", 0, 40, 32, Theme.Muted);
        result.Rule(0, 0, 860);
        var page = result.Child("EventPage", 0, -124);
        page.Text("Frag", "FRAGMENTS 340", -410, 56, 32, Theme.Violet, TextAlign.Left);
        Rewards = RewardLinesBuilder.AddResultRewards(page.Child("Rewards", 0, -40));
        scene.Sprite("Grade", "grades/s", 480, 200, 260, 260);
    }

    public Camera Camera { get; }

    public CResultEventRewards Rewards { get; }

    public K7_RandomPrizeAfterEventPlayMasterManager Pick => Rewards.eventgacha;

    public K7WaveTestMedalPrefabController Medal => Rewards.wavetestMedal;

    public static (Scenario Game, RewardScene Scene) Open()
    {
        RewardScene? rewards = null;
        var game = Scenario.InScene(scene => rewards = new RewardScene(scene));
        rewards!.Listen();
        return (game, rewards);
    }

    /// <summary>Hands the reward over as the result screen does, and notes its end.</summary>
    public void PlayReward(bool waveTest) => Rewards.PlayReward(Camera, waveTest, () => Heard.Add("award"));

    // The sounds of the prize pick are noted too.
    private void Listen()
    {
        var (select, open) = (Pick.ActionOnAnyPrizeButtonClicked, Pick.ActionOnPrizeShowed);
        Pick.ActionOnAnyPrizeButtonClicked = () =>
        {
            Heard.Add("select");
            select?.Invoke();
        };
        Pick.ActionOnPrizeShowed = () =>
        {
            Heard.Add("open");
            open?.Invoke();
        };
    }
}
