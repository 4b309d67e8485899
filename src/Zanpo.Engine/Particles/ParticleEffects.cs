namespace Zanpo.Engine.Particles;

/// <summary>
/// Plays and stops effects by the name of their object: every emitter on that object and below
/// it. An unknown name is reported once and nothing happens; a hidden object is reported and
/// left hidden (show it, or give its emitters <see cref="ParticleEmitter.PlayOnEnable"/>).
/// </summary>
public static class ParticleEffects
{
    public static bool Play(GameHost host, string objectName)
    {
        var obj = Lookup(host, objectName);
        if (obj is null) return false;
        if (!obj.ActiveInHierarchy)
        {
            host.Log.WarnOnce($"effect-hidden:{objectName}", $"effect \"{objectName}\" is hidden; it does not play until shown");
            return false;
        }
        bool any = false;
        foreach (var e in obj.GetComponentsInChildren<ParticleEmitter>())
        {
            e.Play();
            any = true;
        }
        if (!any) host.Log.WarnOnce($"effect-empty:{objectName}", $"effect \"{objectName}\" has no particle emitter");
        return any;
    }

    /// <summary>Moves the effect's object to <paramref name="position"/> (a hit point) and plays it.</summary>
    public static bool Play(GameHost host, string objectName, Vector3 position)
    {
        if (Lookup(host, objectName) is { } obj) obj.Transform.Position = position;
        return Play(host, objectName);
    }

    public static bool Stop(GameHost host, string objectName, bool clear = false)
    {
        var obj = Lookup(host, objectName);
        if (obj is null) return false;
        foreach (var e in obj.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)) e.Stop(clear);
        return true;
    }

    private static GameObject? Lookup(GameHost host, string name)
    {
        var obj = host.Find(name) ?? host.FindIncludingInactive(name);
        if (obj is null) host.Log.WarnOnce($"effect-missing:{name}", $"no effect object named \"{name}\"");
        return obj;
    }
}
