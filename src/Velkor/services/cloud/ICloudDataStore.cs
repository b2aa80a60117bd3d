namespace Velkor.CloudSync;

/// <param name="bytes">Null means that there is no save.</param>
public delegate void BytesRead(byte[]? bytes);

/// <summary>One save slot outside the device.</summary>
public interface ICloudDataStore
{
    /// <summary>Gives no answer at all when it fails: "no save" would invite the caller to overwrite one that may exist.</summary>
    void Load(BytesRead bytesRead);

    /// <summary>Calls <paramref name="onSaved"/> only once the bytes are safe.</summary>
    void Save(byte[] bytes, Action onSaved);
}
