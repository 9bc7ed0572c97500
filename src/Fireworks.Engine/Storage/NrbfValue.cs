namespace Fireworks.Engine.Storage;

/// <summary>A value of an MS-NRBF object graph, as <see cref="NrbfWriter"/> writes them.</summary>
public abstract record NrbfValue;

public sealed record NrbfBoolean(bool Value) : NrbfValue;

public sealed record NrbfSingle(float Value) : NrbfValue;

public sealed record NrbfInt32(int Value) : NrbfValue;

/// <summary>An object of a class of the game's library: its full type name and its members, in order.</summary>
public sealed record NrbfObject(string TypeName, IReadOnlyList<NrbfMember> Members) : NrbfValue
{
    /// <summary>The member the format gives an enumeration value.</summary>
    public const string EnumValueMember = "value__";

    /// <summary>An enumeration value: a record of the enumeration's type holding its 32-bit value.</summary>
    public static NrbfObject Enum(string typeName, int value) => new(typeName, [new(EnumValueMember, new NrbfInt32(value))]);
}

/// <summary>A one-dimensional array of objects of one class of the game's library; elements may be null.</summary>
public sealed record NrbfObjectArray(string ElementTypeName, IReadOnlyList<NrbfObject?> Elements) : NrbfValue;

public readonly record struct NrbfMember(string Name, NrbfValue Value);
