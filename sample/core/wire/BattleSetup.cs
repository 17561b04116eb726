/*
 * Decodes the server's battle description field by field, in frame order, and leaves each camp's
 * part to LineUp.Read.
 */
namespace Sample.Core.Wire;

/// <summary>What the server fixes before a battle. <paramref name="LineUps"/> is in camp order.</summary>
internal sealed record BattleSetup(int Seed, int Difficulty, int WavesPassed, LineUp[] LineUps)
{
    public static BattleSetup Read(ref FrameReader reader)
    {
        reader.Skip(sizeof(int));
        int seed = reader.ReadInt32();
        int difficulty = reader.ReadAmount();
        int wavesPassed = reader.ReadUInt16();
        var lineUps = new LineUp[reader.ReadByte()];
        for (int i = 0; i < lineUps.Length; i++)
            lineUps[i] = LineUp.Read(ref reader);

        // After sorting, each camp must equal its index, so LineUps can be indexed by camp. Camps
        // 2, 0, 1 pass; 0, 0, 1 and 1, 2 throw, as does an empty list.
        Array.Sort(lineUps, (a, b) => a.Camp - b.Camp);
        if (lineUps.Length == 0 || lineUps.Where((lineUp, index) => lineUp.Camp != index).Any())
            throw new InvalidDataException("The camps must be numbered from 0, each once.");
        return new BattleSetup(seed, difficulty, wavesPassed, lineUps);
    }
}
