/*
 * Sorts components that begin to run into the phases whose callbacks they override, and queues
 * first runs and destructions until they are drained. Component.Refresh calls Enlist, and
 * SceneObject.Destroy calls Doom. RunFirstRuns has to take a component before its phases call it,
 * as Phase.Run passes over those without a first run.
 */
namespace Velorin.Engine.Scenes;

/// <summary>Keeps track of who is due for which call, and of what is to be destroyed.</summary>
internal static class Lifecycle
{
    private static readonly Phase[] Phases = Component.CreatePhases();
    private static readonly Dictionary<Type, Phase[]> PhasesByType = [];
    private static readonly Queue<Component> Newcomers = new(256);
    private static readonly Queue<SceneObject> Doomed = new();

    /// <summary>
    /// The indexes follow the order in Component.CreatePhases and must change with it.
    /// </summary>
    public static Phase FixedStep => Phases[0];

    public static Phase Update => Phases[1];

    public static Phase Animate => Phases[2];

    public static Phase LateUpdate => Phases[3];

    public static Phase Layout => Phases[4];

    public static void Enlist(Component component)
    {
        if (!component.HasHadFirstRun)
        {
            // A component switched off and on before its first run is queued twice; FirstRun
            // ignores the second entry.
            Newcomers.Enqueue(component);
        }

        if (!PhasesByType.TryGetValue(component.GetType(), out var phases))
        {
            PhasesByType[component.GetType()] = phases = PhasesOf(component.GetType());
        }

        foreach (var phase in phases)
        {
            phase.Enlist(component);
        }
    }

    public static void RunFirstRuns()
    {
        while (Newcomers.TryDequeue(out var component))
        {
            component.FirstRun();
        }
    }

    public static void Doom(SceneObject subject) => Doomed.Enqueue(subject);

    public static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var subject))
        {
            subject.DestroyNow();
        }
    }

    private static Phase[] PhasesOf(Type type) => Array.FindAll(Phases, phase => phase.IsWantedBy(type));
}
