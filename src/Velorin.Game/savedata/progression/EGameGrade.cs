namespace Velorin.Game.Saves;

/// <summary>The grades of a score, worst first.</summary>
public enum EGameGrade
{
    F = 0,
    E = 1,
    D = 2,
    C = 3,
    B = 4,
    A = 5,
    S = 6,
    X = 7,
    Y = 8,
    O = 9,
}
