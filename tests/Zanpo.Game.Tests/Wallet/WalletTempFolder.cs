namespace Zanpo.Game.Tests.Wallet;

/// <summary>A folder of its own under the system temp folder, removed with everything in it.</summary>
internal sealed class WalletTempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zanpo-wallet-tests-" + Guid.NewGuid().ToString("N"));

    public string Combine(string part) => System.IO.Path.Combine(Path, part);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left behind in the temp folder; not worth failing a test over.
        }
    }
}
