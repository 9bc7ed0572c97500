using System.Text;

namespace Fireworks.Engine.Storage;

/// <summary>
/// Writes one object graph in the MS-NRBF format: the serialization header, one binary library naming the
/// game's code library, the root class record with its members and their types, primitive member values
/// inline, nested objects inline, arrays as one-dimensional binary arrays of class records written after the
/// root (the member holds a reference to them), null elements as object nulls, and the message end.
/// A class written once is referenced by later objects of the same layout (class-with-id records), as the
/// format's usual writers do, unless every object is asked to carry its class in full.
/// </summary>
public static class NrbfWriter
{
    /// <summary>The bytes of a graph whose root is <paramref name="root"/> and whose classes all live in <paramref name="libraryName"/>.</summary>
    public static byte[] Write(NrbfObject root, string libraryName, bool shareClassRecords = true)
    {
        using var stream = new MemoryStream();
        using (var output = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
            new GraphWriter(output, shareClassRecords).WriteGraph(root, libraryName);
        return stream.ToArray();
    }

    // One graph's writing: the ids handed out so far, the class records written, the arrays still to come.
    private sealed class GraphWriter(BinaryWriter output, bool shareClassRecords)
    {
        private enum RecordType : byte
        {
            SerializedStreamHeader = 0,
            ClassWithId = 1,
            ClassWithMembersAndTypes = 5,
            BinaryArray = 7,
            MemberReference = 9,
            ObjectNull = 10,
            MessageEnd = 11,
            BinaryLibrary = 12,
        }

        private enum BinaryType : byte
        {
            Primitive = 0,
            Class = 4,
        }

        private enum PrimitiveType : byte
        {
            Boolean = 1,
            Int32 = 8,
            Single = 11,
        }

        private const int RootId = 1;
        private const int LibraryId = 2;

        private readonly Dictionary<string, int> classIds = [];
        private readonly Queue<(int Id, NrbfObjectArray Array)> deferredArrays = new();
        private int nextId = LibraryId + 1;

        public void WriteGraph(NrbfObject root, string libraryName)
        {
            output.Write((byte)RecordType.SerializedStreamHeader);
            output.Write(RootId);
            output.Write(-1);
            output.Write(1);
            output.Write(0);

            output.Write((byte)RecordType.BinaryLibrary);
            output.Write(LibraryId);
            output.Write(libraryName);

            WriteObject(root, RootId);
            while (deferredArrays.TryDequeue(out var next)) WriteArray(next.Id, next.Array);
            output.Write((byte)RecordType.MessageEnd);
        }

        private void WriteObject(NrbfObject obj, int id)
        {
            var layout = Layout(obj);
            if (shareClassRecords && classIds.TryGetValue(layout, out var metadataId))
            {
                output.Write((byte)RecordType.ClassWithId);
                output.Write(id);
                output.Write(metadataId);
            }
            else
            {
                classIds[layout] = id;
                output.Write((byte)RecordType.ClassWithMembersAndTypes);
                output.Write(id);
                output.Write(obj.TypeName);
                output.Write(obj.Members.Count);
                foreach (var member in obj.Members) output.Write(member.Name);
                foreach (var member in obj.Members) output.Write((byte)(member.Value is NrbfObject or NrbfObjectArray ? BinaryType.Class : BinaryType.Primitive));
                foreach (var member in obj.Members) WriteTypeInfo(member.Value);
                output.Write(LibraryId);
            }
            foreach (var member in obj.Members) WriteValue(member.Value);
        }

        private void WriteTypeInfo(NrbfValue value)
        {
            switch (value)
            {
                case NrbfObject nested:
                    output.Write(nested.TypeName);
                    output.Write(LibraryId);
                    break;
                case NrbfObjectArray array:
                    output.Write(array.ElementTypeName + "[]");
                    output.Write(LibraryId);
                    break;
                default:
                    output.Write((byte)PrimitiveOf(value));
                    break;
            }
        }

        private void WriteValue(NrbfValue value)
        {
            switch (value)
            {
                case NrbfBoolean b:
                    output.Write(b.Value);
                    break;
                case NrbfSingle f:
                    output.Write(f.Value);
                    break;
                case NrbfInt32 i:
                    output.Write(i.Value);
                    break;
                case NrbfObject nested:
                    WriteObject(nested, nextId++);
                    break;
                case NrbfObjectArray array:
                    int id = nextId++;
                    deferredArrays.Enqueue((id, array));
                    output.Write((byte)RecordType.MemberReference);
                    output.Write(id);
                    break;
            }
        }

        private void WriteArray(int id, NrbfObjectArray array)
        {
            output.Write((byte)RecordType.BinaryArray);
            output.Write(id);
            output.Write((byte)0); // single, zero-based
            output.Write(1);
            output.Write(array.Elements.Count);
            output.Write((byte)BinaryType.Class);
            output.Write(array.ElementTypeName);
            output.Write(LibraryId);
            foreach (var element in array.Elements)
            {
                if (element is null) output.Write((byte)RecordType.ObjectNull);
                else WriteObject(element, nextId++);
            }
        }

        private static PrimitiveType PrimitiveOf(NrbfValue value) => value switch
        {
            NrbfBoolean => PrimitiveType.Boolean,
            NrbfSingle => PrimitiveType.Single,
            NrbfInt32 => PrimitiveType.Int32,
            _ => throw new ArgumentException($"{value.GetType().Name} is not a primitive value."),
        };

        // Objects share a class record only when their type, member names and member types all agree.
        private static string Layout(NrbfObject obj)
        {
            var text = new StringBuilder(obj.TypeName);
            foreach (var member in obj.Members)
            {
                text.Append('|').Append(member.Name).Append(':').Append(member.Value switch
                {
                    NrbfObject nested => nested.TypeName,
                    NrbfObjectArray array => array.ElementTypeName + "[]",
                    _ => PrimitiveOf(member.Value).ToString(),
                });
            }
            return text.ToString();
        }
    }
}
