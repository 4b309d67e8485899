namespace Zanpo.Engine;

/// <summary>
/// Holds the world still while its object is shown (a menu opened in play): the host's clock is
/// paused on show and runs again on hide or destroy. The UI under it keeps working.
/// </summary>
public sealed class PausesWorld : Component
{
    protected internal override void OnEnable() => Time.Paused = true;

    protected internal override void OnDisable() => Time.Paused = false;
}
