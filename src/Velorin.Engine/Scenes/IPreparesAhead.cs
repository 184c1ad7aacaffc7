namespace Velorin.Engine.Scenes;

/// <summary>
/// A component that can start on what it is to show before its scene is brought on, while the scene is built ahead off stage:
/// it readies work off the main thread, such as the glyphs of a text that it gives its label as it wakes, and changes nothing
/// that the scene holds.
/// </summary>
public interface IPreparesAhead
{
    void PrepareAhead();
}
