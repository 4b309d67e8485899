namespace Zanpo.Engine.Storage;

/// <summary>
/// The player's progress: signed 32-bit integers and 32-bit floats under string keys.
/// </summary>
/// <remarks>
/// <para>A Set is visible to later Gets at once. <see cref="Save"/> makes every Set since the
/// previous successful Save durable together, as one committed transaction: after a crash the
/// store holds either all of them or none of them.</para>
/// <para>Each key holds one kind of value, the kind it was last written with. Reading a key with
/// the other kind returns the caller's default, exactly as if the key were absent: GetInt of a
/// float key and GetFloat of an int key both return <c>defaultValue</c>. Writing a key with the
/// other kind replaces the old value and its kind. A float -0 is kept as 0.</para>
/// <para>Stores are not thread-safe; use them from the game thread.</para>
/// </remarks>
public interface ISaveStore
{
    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when the
    /// key is absent or holds a float.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when the
    /// key is absent or holds an int.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    /// <summary>Whether the key holds a value of either kind.</summary>
    bool HasKey(string key);

    /// <summary>Makes every Set since the last successful Save durable in one transaction.
    /// Never throws for storage trouble: a failure is logged and the values stay in memory.</summary>
    void Save();

    /// <summary>A copy of every key with its value, boxed as <see cref="int"/> or <see cref="float"/>.</summary>
    IReadOnlyDictionary<string, object> Snapshot();
}
