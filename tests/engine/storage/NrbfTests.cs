/*
 * Checks Nrbf, which writes and reads object graphs in .NET's binary format, against the
 * platform's own decoder and against itself. Bytes turns a root object into an array and Read
 * turns one back into slots, so a test can alter the bytes in between: shorten a list, cut the
 * stream, flip a bit or claim a huge count. A stream that is refused has to end in
 * InvalidDataException and no other exception.
 */
using System.Formats.Nrbf;
using System.Text.Json;

namespace Tavrin.Tests.EngineCore;

public class NrbfTests
{
    public enum Mood
    {
        Calm,
        Angry,
    }

    /// <summary>
    /// Its field order is the member order in the stream, so adding or moving a field changes the
    /// names expected below. The list of its own type allows nesting and a cycle.
    /// </summary>
    public class Slot
    {
        public string? name;
        public Mood mood;
        public DateTime date;
        public bool used;
        public List<float> marks = [];
        public List<string> words = [];
        public List<Mood> moods = [];
        public List<Slot> inner = [];
    }

    public class Stranger
    {
        public string name = "x";
    }

    /// <summary>
    /// Built afresh at each access, so no test sees another's changes. Between them the two slots
    /// set every field, and each leaves some at null, default or empty.
    /// </summary>
    static List<Slot> Slots =>
        [
            new()
            {
                name = "Añil",
                mood = Mood.Angry,
                date = new(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc),
                marks = [1.5f],
                words = ["a", "b"],
            },
            new()
            {
                used = true,
                moods = [Mood.Angry, Mood.Calm],
                inner = [new() { name = "deep" }],
            },
        ];

    static byte[] Bytes<T>(T root)
        where T : class
    {
        var stream = new MemoryStream();
        Nrbf.Write(stream, root);
        return stream.ToArray();
    }

    static List<Slot> Read(byte[] bytes) => Nrbf.Read<List<Slot>>(new MemoryStream(bytes));

    [Fact]
    public void The_standard_reader_finds_the_right_class_and_member_names()
    {
        var list = NrbfDecoder.DecodeClassRecord(new MemoryStream(Bytes(Slots)));
        var first = (ClassRecord)((SZArrayRecord<SerializationRecord>)list.GetArrayRecord("_items")!).GetArray()[0]!;

        // The stream names the class without its namespace, nested classes being joined by a plus
        // sign.
        Assert.StartsWith("System.Collections.Generic.List`1[[NrbfTests+Slot, Tavrin", list.TypeName.FullName);
        // These are the private fields of the platform's List.
        Assert.Equal(["_items", "_size", "_version"], list.MemberNames);
        Assert.Equal("NrbfTests+Slot", first.TypeName.FullName);
        Assert.Equal(["name", "mood", "date", "used", "marks", "words", "moods", "inner"], first.MemberNames);
        Assert.Equal(Slots[0].date, first.GetDateTime("date"));
    }

    [Fact]
    public void Two_streams_in_one_file_read_back_and_spare_capacity_is_ignored()
    {
        byte[] floats = Bytes(new List<float> { 1, 2, 3 });
        // Finds the list's size and version, both 3, as little-endian integers and lowers the size
        // to 2. The array still holds three floats, so the third becomes spare capacity.
        floats[floats.AsSpan().IndexOf((byte[])[3, 0, 0, 0, 3, 0, 0, 0])] = 2;
        // The first read must stop exactly at its own end marker, or the second would start in the
        // wrong place.
        var file = new MemoryStream([.. Bytes(Slots), .. floats]);

        // The serializer skips fields by default, and both sides would then compare equal as empty
        // objects.
        var withFields = new JsonSerializerOptions { IncludeFields = true };
        Assert.Equal(
            JsonSerializer.Serialize(Slots, withFields),
            JsonSerializer.Serialize(Nrbf.Read<List<Slot>>(file), withFields)
        );
        Assert.Equal([1, 2], Nrbf.Read<List<float>>(file));
    }

    [Fact]
    public void Every_truncation_is_refused_and_no_flipped_bit_does_worse()
    {
        byte[] sound = Bytes(Slots);
        for (int length = 0; length < sound.Length; length++)
            Assert.Throws<InvalidDataException>(() => Read(sound[..length]));

        for (int bit = 0; bit < sound.Length * 8; bit++)
        {
            byte[] damaged = [.. sound];
            // Bit 19, for example, is bit 3 of byte 2.
            damaged[bit / 8] ^= (byte)(1 << bit % 8);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var thrown = Record.Exception(() => Read(damaged));
            // No exception is fine too: a flip inside a number or a letter can still give a
            // well-formed stream.
            Assert.True(thrown is null or InvalidDataException, $"Bit {bit}: {thrown}");
            // At most 20 MB, so a damaged count must not make the reader reserve memory for it.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 20 << 20);
        }
    }

    [Fact]
    public void Foreign_cyclic_and_oversized_streams_are_refused()
    {
        var loop = new Slot();
        loop.inner.Add(loop);
        Assert.Throws<InvalidDataException>(() => Read(Bytes(new List<Slot> { loop })));
        Assert.Throws<InvalidDataException>(() => Read(Bytes(new List<Stranger> { new() })));
        Assert.Throws<InvalidDataException>(() => Read(Bytes(new List<float> { 1 })));

        // The empty array at the end becomes one of two billion nulls.
        byte[] count = BitConverter.GetBytes(2_000_000_000);
        // The five bytes cut off are the array's length and the end marker. The count goes in
        // twice, as the new length and as the run of nulls that fills it, so a few bytes stand for
        // two billion elements.
        byte[] bomb =
        [
            .. Bytes(new List<string>())[..^5],
            .. count,
            (byte)SerializationRecordType.ObjectNullMultiple,
            .. count,
            (byte)SerializationRecordType.MessageEnd,
        ];
        var refusal = Assert.Throws<InvalidDataException>(() => Nrbf.Read<List<string>>(new MemoryStream(bomb)));
        Assert.Contains("too many", refusal.Message);
    }
}
