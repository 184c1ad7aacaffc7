namespace Velorin.Game.Events;

/// <summary>The event client: the events that the service announced, and those of them that the player sees.</summary>
public sealed partial class CEventManager : Component;
