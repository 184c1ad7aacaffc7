namespace Velorin.Game.Saves;

/// <summary>The base of the save record of every version.</summary>
public abstract class CSaveDataBase;
