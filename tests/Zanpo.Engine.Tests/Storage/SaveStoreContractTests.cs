/*
 * Runs the same promises against the memory store and the SQLite store, with the kind's name as
 * the theory's argument. Harness builds the store for that name and owns the folder behind it.
 * Tests write, call Save, then Reopen and read again; the Save must come first, since a SQLite
 * store drops what was not saved when it closes. Values are read both through the typed getters
 * and through Snapshot, which also shows the kind that was kept.
 */
using Zanpo.Engine.Storage;

namespace Zanpo.Engine.Tests.Storage;

/// <summary>What every store promises. For the SQLite store, "reopen" really closes the file and
/// opens it again; the memory store carries on as the same object.</summary>
public sealed class SaveStoreContractTests
{
    private static readonly string[] Kinds = ["memory", "sqlite"];

    public static TheoryData<string> Stores()
    {
        var data = new TheoryData<string>();
        foreach (string kind in Kinds) data.Add(kind);
        return data;
    }

    /// <summary>
    /// Pairs each store with each value, 2 × 6 = 12 cases, including both ends of the int range.
    /// </summary>
    public static TheoryData<string, int> IntValues()
    {
        var data = new TheoryData<string, int>();
        foreach (string store in Kinds)
            foreach (int value in new[] { int.MinValue, -1, 0, 1, 123_456_789, int.MaxValue })
                data.Add(store, value);
        return data;
    }

    /// <summary>
    /// These values are easily lost in text or in a conversion. float.Epsilon is the smallest
    /// positive float, and 16_777_217 is 2^24 + 1, which a float cannot hold, so the literal is
    /// already 16_777_216.
    /// </summary>
    public static TheoryData<string, float> FloatValues()
    {
        var data = new TheoryData<string, float>();
        foreach (string store in Kinds)
            foreach (float value in new[]
                     {
                         float.MinValue, float.MaxValue, float.Epsilon, -float.Epsilon, -0f, 0.1f, 16_777_217f,
                         float.PositiveInfinity, float.NegativeInfinity, float.NaN,
                     })
                data.Add(store, value);
        return data;
    }

    [Theory]
    [MemberData(nameof(IntValues))]
    public void Int_reads_back_exactly_at_once_and_after_reopen(string kind, int value)
    {
        using var h = new Harness(kind);
        h.Store.SetInt("score", value);
        // The default of 99 is not among the tested values, so a lost value cannot pass for a
        // stored one.
        Assert.Equal(value, h.Store.GetInt("score", 99));

        h.Store.Save();
        h.Reopen();

        Assert.Equal(value, h.Store.GetInt("score", 99));
        Assert.Equal(value, Assert.IsType<int>(h.Store.Snapshot()["score"]));
    }

    [Theory]
    [MemberData(nameof(FloatValues))]
    public void Float_reads_back_bit_for_bit_at_once_and_after_reopen(string kind, float value)
    {
        // The comparison value == 0f is true for -0 as well, so both zeros become the bits of +0
        // and every other value keeps its own.
        int expected = Bits(value == 0f ? 0f : value); // -0 is kept as 0 by every store
        using var h = new Harness(kind);
        h.Store.SetFloat("best-time", value);
        Assert.Equal(expected, Bits(h.Store.GetFloat("best-time", 99f)));

        h.Store.Save();
        h.Reopen();

        Assert.Equal(expected, Bits(h.Store.GetFloat("best-time", 99f)));
        Assert.Equal(expected, Bits(Assert.IsType<float>(h.Store.Snapshot()["best-time"])));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Absent_key_gives_the_callers_default(string kind)
    {
        using var h = new Harness(kind);
        // Another key is present, so the defaults are shown to depend on the key and not on the
        // store being empty.
        h.Store.SetInt("other", 5);

        Assert.False(h.Store.HasKey("level"));
        Assert.Equal(0, h.Store.GetInt("level"));
        Assert.Equal(-7, h.Store.GetInt("level", -7));
        Assert.Equal(0f, h.Store.GetFloat("level"));
        Assert.Equal(2.5f, h.Store.GetFloat("level", 2.5f));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Reading_a_key_as_the_other_kind_gives_the_default_and_writing_it_replaces_the_kind(string kind)
    {
        using var h = new Harness(kind);
        h.Store.SetFloat("f", 1.5f);
        h.Store.SetInt("i", 3);
        h.Store.Save();
        h.Reopen();

        Assert.Equal(-1, h.Store.GetInt("f", -1));
        Assert.Equal(-1f, h.Store.GetFloat("i", -1f));
        // HasKey ignores the kind, so a key can exist and still give the default to a getter of
        // the other kind.
        Assert.True(h.Store.HasKey("f"));
        Assert.True(h.Store.HasKey("i"));

        // Each key now changes its kind. After the reopen the old kind must give the default, so
        // one key does not hold an int and a float side by side.
        h.Store.SetInt("f", 8);
        h.Store.SetFloat("i", 0.25f);
        h.Store.Save();
        h.Reopen();

        Assert.Equal(8, h.Store.GetInt("f", -1));
        Assert.Equal(-1f, h.Store.GetFloat("f", -1f));
        Assert.Equal(0.25f, h.Store.GetFloat("i", -1f));
        Assert.Equal(-1, h.Store.GetInt("i", -1));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Snapshot_is_a_copy_of_every_key_with_its_own_kind(string kind)
    {
        using var h = new Harness(kind);
        h.Store.SetInt("coins", 40);
        h.Store.SetFloat("volume", 0.75f);
        h.Store.SetInt("coins", 41);

        var snapshot = h.Store.Snapshot();
        // Written after the snapshot was taken, so it must not appear in it. The second write to
        // coins must appear as 41 in place of 40.
        h.Store.SetInt("gems", 1);

        Assert.Equal(new Dictionary<string, object> { ["coins"] = 41, ["volume"] = 0.75f }, snapshot);
    }

    /// <summary>
    /// The keys differ only by case or a trailing space, or are empty. The last one holds a quote
    /// and SQL, and it comes back whole only if the key is passed as data and not pasted into the
    /// statement.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void Keys_are_exact_text(string kind)
    {
        using var h = new Harness(kind);
        h.Store.SetInt("Level", 1);
        h.Store.SetInt("level", 2);
        h.Store.SetInt("level ", 3);
        h.Store.SetInt("", 4);
        h.Store.SetInt("ステージ'; DROP TABLE saved_values; --", 5);
        h.Store.Save();
        h.Reopen();

        Assert.Equal(
            new Dictionary<string, object> { ["Level"] = 1, ["level"] = 2, ["level "] = 3, [""] = 4, ["ステージ'; DROP TABLE saved_values; --"] = 5 },
            h.Store.Snapshot());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Keys_that_cannot_be_stored_as_text_are_refused(string kind)
    {
        using var h = new Harness(kind);

        Assert.Throws<ArgumentNullException>(() => h.Store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => h.Store.GetInt(null!));
        // A lone half of a surrogate pair has no valid UTF-8 form. Assert.Throws wants exactly
        // ArgumentException here, not a type derived from it.
        Assert.Throws<ArgumentException>(() => h.Store.SetFloat("half-\ud800-pair", 1f));
        Assert.Empty(h.Store.Snapshot());
    }

    /// <summary>
    /// Bits tell -0 from 0 and one NaN pattern from another, which comparing floats does not.
    /// </summary>
    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    /// <summary>
    /// Gives both kinds of store one life cycle. A null folder marks the memory store, which has
    /// nothing to close or open again.
    /// </summary>
    private sealed class Harness : IDisposable
    {
        private readonly TempFolder? folder;
        private readonly Log log = new() { Echo = null };

        public Harness(string kind)
        {
            if (kind == "memory")
            {
                Store = new MemorySaveStore();
                return;
            }

            folder = new TempFolder();
            Store = SqliteSaveStore.Open(folder.Path, log);
        }

        public ISaveStore Store { get; private set; }

        /// <summary>
        /// Does not call Save itself, so the caller decides what is kept. The old store is closed
        /// before the same folder is opened again, and a log line at that point, such as a notice
        /// of damage, fails the test.
        /// </summary>
        public void Reopen()
        {
            if (folder is null) return;
            ((SqliteSaveStore)Store).Dispose();
            Store = SqliteSaveStore.Open(folder.Path, log);
            Assert.Empty(log.Lines);
        }

        /// <summary>
        /// The store goes first so that its file is closed before the folder is disposed of.
        /// </summary>
        public void Dispose()
        {
            (Store as IDisposable)?.Dispose();
            folder?.Dispose();
        }
    }
}
