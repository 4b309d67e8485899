namespace Zanpo.Engine.Storage;

/// <summary>A store that keeps values in memory only; Save does nothing. For tests and tools.</summary>
public sealed class MemorySaveStore : ISaveStore
{
    private readonly SavedValues values = new();

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public void SetInt(string key, int value) => values.Set(key, SavedValue.Of(value));

    public void SetFloat(string key, float value) => values.Set(key, SavedValue.Of(value));

    public bool HasKey(string key) => values.HasKey(key);

    public void Save() => values.ClearDirty();

    public IReadOnlyDictionary<string, object> Snapshot() => values.Snapshot();
}
