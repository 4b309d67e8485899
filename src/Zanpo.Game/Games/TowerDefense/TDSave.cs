namespace Zanpo.Game.Games.TowerDefense;

/// <summary>Reads the game's saved numbers: floats, though a whole number saved as an int reads as the same value.</summary>
public static class TDSave
{
    public static float Read(Engine.Storage.ISaveStore store, string key, float defaultValue)
    {
        if (!store.HasKey(key)) return defaultValue;
        float value = store.GetFloat(key, float.NaN);
        return float.IsNaN(value) ? store.GetInt(key, (int)defaultValue) : value;
    }
}
