using System.Formats.Nrbf;
using System.Reflection;
using System.Reflection.Metadata;
using Fireworks.Engine.Storage;

namespace Fireworks.Game.Progress;

/// <summary>
/// The save file's bytes: one MS-NRBF object graph whose root is a "TheSaveFile" class record. Reading goes
/// through the safe NRBF decoder and maps the records by name, so any conforming writer's file with the same
/// class and member names loads, whatever library it names. Anything else is refused, never half applied.
/// </summary>
public static class SaveFileFormat
{
    public const string FileName = "dovo.vuzud";
    public const string LibraryName = "FireworksSandbox";
    public const string RootType = "TheSaveFile";
    public const string ChallengeType = "ThePlayerStats+Challenge";
    public const string LanguageType = "ThePlayerStats+TheLanguages";
    public const string MissionType = "TheSceneControl+TheMissions";

    /// <summary>A real save is about two kilobytes; anything far larger is not one.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>More challenge records than any list could hold marks a damaged or hostile file.</summary>
    public const int MaxChallenges = 1024;

    private static readonly PayloadOptions Options = new() { TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 8 } };

    public static byte[] Encode(TheSaveFile save) => NrbfWriter.Write(Graph(save), LibraryName);

    /// <summary>The save record as an object graph, its root class record first.</summary>
    public static NrbfObject Graph(TheSaveFile save) =>
        new(RootType, [.. TheSaveFile.Members.Select(m => new NrbfMember(m.Name, Value(m.GetValue(save))))]);

    private static NrbfValue Value(object? value) => value switch
    {
        bool b => new NrbfBoolean(b),
        float f => new NrbfSingle(f),
        TheLanguages l => NrbfObject.Enum(LanguageType, (int)l),
        Challenge[] list => new NrbfObjectArray(ChallengeType, [.. list.Select(c => c is null ? null : Record(c))]),
        _ => throw new ArgumentException($"A save member cannot hold {value?.GetType().Name ?? "null"}."),
    };

    private static NrbfObject Record(Challenge c) => new(ChallengeType,
    [
        new(nameof(Challenge.theMission), NrbfObject.Enum(MissionType, (int)c.theMission)),
        new(nameof(Challenge.challengeComplete), new NrbfBoolean(c.challengeComplete)),
        new(nameof(Challenge.challengeTime), new NrbfSingle(c.challengeTime)),
        new(nameof(Challenge.isLocked), new NrbfBoolean(c.isLocked)),
    ]);

    /// <summary>The save record in <paramref name="bytes"/>, or null when they are not a readable save.</summary>
    public static TheSaveFile? Decode(byte[] bytes)
    {
        if (bytes.Length > MaxFileBytes) return null;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            if (NrbfDecoder.Decode(stream, Options) is not ClassRecord root || root.TypeName.FullName != RootType) return null;
            var save = new TheSaveFile();
            foreach (var member in TheSaveFile.Members) member.SetValue(save, Read(root, member));
            return save;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    // Throws on a member that is missing, of another kind or out of range; the caller refuses the file.
    private static object Read(ClassRecord record, FieldInfo member)
    {
        var name = member.Name;
        if (member.FieldType == typeof(bool)) return record.GetBoolean(name);
        if (member.FieldType == typeof(float)) return Finite(record.GetSingle(name));
        // An unknown language is read as it is; SaveRepair gives it the first-run one rather than costing the whole file.
        if (member.FieldType == typeof(TheLanguages)) return (TheLanguages)EnumValue(record, name, LanguageType);
        if (member.FieldType == typeof(Challenge[])) return Challenges(record.GetArrayRecord(name));
        throw new InvalidDataException($"No reader for {member.FieldType.Name}.");
    }

    private static Challenge[] Challenges(ArrayRecord? array)
    {
        if (array is not SZArrayRecord<SerializationRecord> list || list.Length > MaxChallenges)
            throw new InvalidDataException("The challenge list is not a list of records.");
        // An empty slot stands for no challenge: it is left out rather than costing the whole list.
        return [.. list.GetArray(allowNulls: true).OfType<SerializationRecord>().Select(element =>
        {
            if (element is not ClassRecord c || c.TypeName.FullName != ChallengeType) throw new InvalidDataException("Not a challenge record.");
            return new Challenge
            {
                theMission = (TheMissions)EnumValue(c, nameof(Challenge.theMission), MissionType),
                challengeComplete = c.GetBoolean(nameof(Challenge.challengeComplete)),
                challengeTime = Finite(c.GetSingle(nameof(Challenge.challengeTime))),
                isLocked = c.GetBoolean(nameof(Challenge.isLocked)),
            };
        })];
    }

    private static int EnumValue(ClassRecord record, string member, string typeName)
    {
        var value = record.GetClassRecord(member);
        if (value is null || value.TypeName.FullName != typeName) throw new InvalidDataException($"{member} is not a {typeName}.");
        return value.GetInt32(NrbfObject.EnumValueMember);
    }

    private static float Finite(float value) => float.IsFinite(value) ? value : throw new InvalidDataException("Not a finite number.");

}
