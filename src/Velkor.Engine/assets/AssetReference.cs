namespace Velkor.Engine;

/// <summary>The key of an asset that is loaded only when it is needed. In a data file it must name one that exists.</summary>
public sealed record AssetReference<T>(string Key) : IShared, IDataReadable<AssetReference<T>> where T : Asset, new()
{
    static AssetReference<T> IDataReadable<AssetReference<T>>.Read(DataNode data)
    {
        DataBinder.RequireAsset(data, typeof(T));
        return new AssetReference<T>(data.Text);
    }

    public T Get() => Assets.Get<T>(Key);

    public Task<T> LoadAsync() => Assets.LoadAsync<T>(Key);

    public override string ToString() => Key;
}
