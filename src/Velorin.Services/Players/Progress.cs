namespace Velorin.Services.Players;

/// <summary>A player's level and experience.</summary>
internal sealed class Progress(Sql sql, long player)
{
    public void RaiseTo(Standing standing) => sql.Run($"""
        UPDATE players SET level = {standing.Level}, experience = {standing.Experience}
        WHERE id = {player} AND (level, experience) < ({standing.Level}, {standing.Experience})
        """);

    /// <summary>
    /// Sets a prize aside until the game next asks for its standing. Added at once, it would be swallowed by the higher
    /// figure that the game uploads after the play.
    /// </summary>
    public void Hold(int experience) =>
        sql.Run($"UPDATE players SET held_experience = held_experience + {experience} WHERE id = {player}");

    /// <summary>The standing, with the held experience paid into it.</summary>
    public Standing Collect()
    {
        var (standing, held) = sql.Rows(
            $"SELECT level, experience, held_experience FROM players WHERE id = {player}",
            row => (new Standing(row.GetInt32(0), row.GetInt32(1)), row.GetInt32(2))).Single();
        if (held > 0)
        {
            standing = standing.Gain(held);
            RaiseTo(standing);
            sql.Run($"UPDATE players SET held_experience = 0 WHERE id = {player}");
        }

        return standing;
    }
}
