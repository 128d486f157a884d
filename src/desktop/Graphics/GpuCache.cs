namespace Torvane.Desktop;

/// <summary>Uploads an asset when it is first drawn and keeps it until the window closes.</summary>
internal sealed class GpuCache<TAsset, TUploaded>(Func<TAsset, TUploaded> upload, Action<TUploaded> release) : IDisposable
    where TAsset : notnull
{
    private readonly Dictionary<TAsset, TUploaded> uploaded = [];

    public TUploaded this[TAsset asset] => uploaded.TryGetValue(asset, out var known) ? known : uploaded[asset] = upload(asset);

    public void Dispose()
    {
        foreach (var item in uploaded.Values)
            release(item);
        uploaded.Clear();
    }
}
