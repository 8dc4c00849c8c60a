/*
 * Holds the behaviour tests that any IKeyValueStore has to pass; a derived class supplies the
 * store and inherits all the facts and theories. A test reaches its store through the Store
 * property, which creates it on first use. Several tests also read Log.Recent, because warnings
 * are part of the promise, so the shared log is reset before and after each test. The data sets
 * are public and static so that other tests can reuse them.
 */
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;

namespace Wordloom.Engine.Tests.Storage;

/// <summary>What every store promises the game, run against each implementation.</summary>
public abstract class KeyValueStoreContract : IDisposable
{
    private IKeyValueStore? store;

    protected KeyValueStoreContract() => Log.Reset();

    /// <summary>
    /// Made on first use and then kept, so a test talks to one store throughout and the base
    /// constructor never calls into a derived class.
    /// </summary>
    protected IKeyValueStore Store => store ??= CreateStore();

    /// <summary>
    /// Covers both ends of the int range as well as zero and a negative, which a store could
    /// confuse with absent or clip.
    /// </summary>
    public static TheoryData<string, int> Ints => new()
    {
        { "Coins", 100 },
        { "negative", -30 },
        { "smallest", int.MinValue },
        { "largest", int.MaxValue },
        { "zero", 0 },
    };

    // Keys and values the game never builds but a store must not mangle: SQL syntax, quotes,
    // right-to-left text, characters outside the basic plane, a NUL, the list separator.
    public static TheoryData<string, string> Strings => new()
    {
        { "Language", "Arabic" },
        { "empty", "" },
        { "quote'; DROP TABLE prefs; --", "\"value\" with 'quotes'" },
        { "اللغة", "العربية" },
        { "emoji 🧩", "🎁 gift ✨" },
        { "nul\0key", "a\0b" },
        { "WLLevelProgress_english12", "110||01" },
        { "Key", "differs from key by case" },
    };

    /// <summary>
    /// Called at most once per test, when Store is first read.
    /// </summary>
    protected abstract IKeyValueStore CreateStore();

    /// <summary>Runs after the store is closed, for files the store leaves behind.</summary>
    protected virtual void AfterStoreClosed()
    {
    }

    [Theory]
    [MemberData(nameof(Ints))]
    public void Int_round_trip(string key, int value)
    {
        Store.SetInt(key, value);

        Assert.True(Store.HasKey(key));
        // The default 7 is not among the tested values, so a lost write cannot pass for a stored
        // one.
        Assert.Equal(value, Store.GetInt(key, 7));
    }

    [Theory]
    [MemberData(nameof(Strings))]
    public void String_round_trip(string key, string value)
    {
        Store.SetString(key, value);

        Assert.True(Store.HasKey(key));
        // An empty stored value must come back as empty and not as the default, which is how it
        // differs from an absent key.
        Assert.Equal(value, Store.GetString(key, "default"));
    }

    [Fact]
    public void Absent_keys_give_the_default_silently()
    {
        Assert.False(Store.HasKey("Coins"));
        Assert.Equal(100, Store.GetInt("Coins", 100));
        Assert.Equal(0, Store.GetInt("Coins"));
        Assert.Equal("english", Store.GetString("Language", "english"));
        Assert.Equal("", Store.GetString("Language"));
        // A missing key is normal, for instance on a first run, so unlike a read of the wrong kind
        // it must not log.
        Assert.Empty(Log.Recent);
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        Store.SetInt("unlocked_Levelenglish", 4);

        Assert.False(Store.HasKey("unlocked_levelenglish"));
        Assert.Equal(1, Store.GetInt("unlocked_levelenglish", 1));
    }

    [Fact]
    public void Overwrite_replaces_the_value_and_its_kind()
    {
        Store.SetInt("k", 1);
        Store.SetInt("k", 2);
        Assert.Equal(2, Store.GetInt("k"));

        Store.SetString("k", "now text");
        Assert.Equal("now text", Store.GetString("k"));
        // A key holds one value of one kind: once text is written, the earlier 2 is gone and an
        // integer read gives the default 5.
        Assert.Equal(5, Store.GetInt("k", 5));

        Store.SetInt("k", 3);
        Assert.Equal(3, Store.GetInt("k"));
        Assert.Equal("d", Store.GetString("k", "d"));
    }

    [Fact]
    public void Delete_removes_only_that_key()
    {
        Store.SetInt("WSGameMagnetUse_7", 1);
        Store.SetString("WSGameProgress_english7", "a|b");

        Store.DeleteKey("WSGameMagnetUse_7");
        // Deleting a key that does not exist must be accepted without an exception.
        Store.DeleteKey("never written");

        Assert.False(Store.HasKey("WSGameMagnetUse_7"));
        Assert.Equal(0, Store.GetInt("WSGameMagnetUse_7"));
        Assert.Equal("a|b", Store.GetString("WSGameProgress_english7"));
    }

    [Fact]
    public void Null_string_is_stored_as_empty()
    {
        // Null is not a way to delete: the key exists afterwards and holds an empty string.
        Store.SetString("k", null!);

        Assert.True(Store.HasKey("k"));
        Assert.Equal("", Store.GetString("k", "default"));
    }

    [Fact]
    public void Wrong_kind_read_gives_the_default_and_warns_once_per_key()
    {
        // Each key gets the kind opposite to the one it is read as below.
        Store.SetString("Coins", "lots");
        Store.SetInt("Language", 2);

        // The coin label reads the balance every frame: one warning, not one per frame.
        Assert.Equal(100, Store.GetInt("Coins", 100));
        Assert.Equal(100, Store.GetInt("Coins", 100));
        Assert.Equal("english", Store.GetString("Language", "english"));

        Assert.Collection(
            Log.Recent,
            e => Assert.Equal(new LogEntry(LogLevel.Warning, "Profile key \"Coins\" holds a string, not an integer; the default is returned."), e),
            e => Assert.Equal(new LogEntry(LogLevel.Warning, "Profile key \"Language\" holds an integer, not a string; the default is returned."), e));
        // The failed integer reads must leave the stored text as it was.
        Assert.Equal("lots", Store.GetString("Coins"));
    }

    [Fact]
    public void Wrong_kind_warns_again_after_the_key_is_rewritten()
    {
        Store.SetString("Coins", "lots");
        Store.GetInt("Coins");
        // The new value is still text, but the write alone makes the next wrong read warn again,
        // which gives two warnings in total.
        Store.SetString("Coins", "more");
        Store.GetInt("Coins");

        Assert.Equal(2, Log.Recent.Count(e => e.Level == LogLevel.Warning));
    }

    /// <summary>
    /// The store closes before AfterStoreClosed runs, because a derived class may delete the
    /// store's files there. A test that never used Store has nothing to close.
    /// </summary>
    public void Dispose()
    {
        store?.Dispose();
        Log.Reset();
        AfterStoreClosed();
        GC.SuppressFinalize(this);
    }
}
