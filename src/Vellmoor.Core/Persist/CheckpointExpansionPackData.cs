/*
 * Keeps a campaign's state in arrays indexed by enum ids, plus a list of heroes, and moves it to
 * and from a binary stream. SaveLiveDataToVariables copies the running session into the record and
 * SaveToDisk writes the record, so live changes reach the file only if the calls come in that
 * order. Loading reverses the write value by value, without names or tags, so the order in
 * SaveToDisk(Stream) and in Read must change together.
 */
namespace Vellmoor.Core.Persist;

/// <summary>The record of an expansion pack's campaign. No pack exists yet, so the game never creates one.</summary>
public sealed class CheckpointExpansionPackData
{
    public readonly int[] IntVariables = new int[(int)CheckpointExpansionPackDataIntId.Count];
    public readonly bool[] BoolVariables = new bool[(int)CheckpointExpansionPackDataBoolId.Count];
    /// <summary>
    /// Null and "" are stored alike, so a text saved as "" comes back as null.
    /// </summary>
    public readonly string?[] StringVariables = new string?[(int)CheckpointExpansionPackDataStringId.Count];

    public int FileVersion = 1;
    public List<CheckpointExpansionPackHeroData> Heroes = [];
    public string SaveFileName = "";

    public CheckpointExpansionPackData(string saveFileName) => SaveFileName = saveFileName;

    public CheckpointExpansionPackData() => Array.Fill(StringVariables, "");

    public int GetInt(CheckpointExpansionPackDataIntId id) => IntVariables[(int)id];

    public bool GetBool(CheckpointExpansionPackDataBoolId id) => BoolVariables[(int)id];

    public string? GetString(CheckpointExpansionPackDataStringId id) => StringVariables[(int)id];

    public void PutInt(CheckpointExpansionPackDataIntId id, int value) => IntVariables[(int)id] = value;

    public void PutBool(CheckpointExpansionPackDataBoolId id, bool value) => BoolVariables[(int)id] = value;

    public void PutString(CheckpointExpansionPackDataStringId id, string? value) => StringVariables[(int)id] = value;

    /// <summary>
    /// Refreshes these numbers and the heroes, and leaves flags and texts as they are. The heroes
    /// become new records in a new list, so a hero's later change of health does not reach the
    /// record.
    /// </summary>
    public void SaveLiveDataToVariables()
    {
        var session = AppData.Game;
        PutInt(CheckpointExpansionPackDataIntId.MorthainInterventions, session.Morthain.TimesIntervened);
        PutInt(CheckpointExpansionPackDataIntId.LuckyStarReward, session.LuckyStarsFound);
        PutInt(CheckpointExpansionPackDataIntId.LevelScore, session.Score);
        PutInt(CheckpointExpansionPackDataIntId.Gold, session.PartyGold);
        Heroes = session.HeroRefs.ConvertAll(CheckpointExpansionPackHeroData.From);
    }

    public void SaveToDisk() => SaveFile.Write(SaveFileName, SaveToDisk);

    public bool LoadFromDisk() => SaveFile.TryRead(SaveFileName, LoadFromDisk);

    public void SaveToDisk(Stream stream)
    {
        using var writer = new SaveWriter(stream);
        writer.Write(FileVersion);
        writer.WriteList(Heroes, hero => hero.Write(writer));
        writer.WriteList(IntVariables, writer.Write);
        writer.WriteList(BoolVariables, writer.Write);
        writer.WriteList(StringVariables, text => WriteOptional(writer, text));
    }

    /// <exception cref="IOException">The file is short or malformed. The record is then as it was.</exception>
    public void LoadFromDisk(Stream stream)
    {
        var contents = SaveReader.ReadToEnd(stream);
        // A trial read into a throwaway record. Bad contents throw here, before this record has
        // changed; Read assigns field by field, so without the trial a failure could leave the
        // record half replaced.
        new CheckpointExpansionPackData().Read(contents);
        Read(contents);
    }

    /// <summary>
    /// Writes a flag, then the text only if the flag is true, so an absent text takes up just the
    /// flag.
    /// </summary>
    private static void WriteOptional(SaveWriter writer, string? text)
    {
        writer.Write(!string.IsNullOrEmpty(text));
        if (!string.IsNullOrEmpty(text))
        {
            writer.Write(text);
        }
    }

    private void Read(byte[] contents)
    {
        using var reader = new SaveReader(contents);
        FileVersion = reader.ReadInt32();
        Heroes = reader.ReadList(() => CheckpointExpansionPackHeroData.Read(reader));
        reader.ReadInto(IntVariables, reader.ReadInt32);
        reader.ReadInto(BoolVariables, reader.ReadBoolean);
        reader.ReadInto(StringVariables, () => reader.ReadBoolean() ? reader.ReadString() : null);
    }
}
