namespace Engine;

/// <summary>Sends a copy of the given bytes, so later changes to the array do not reach the request.</summary>
public sealed class UploadHandlerRaw(byte[] data) : UploadHandler
{
    private readonly byte[] _payload = (data ?? throw new ArgumentNullException(nameof(data))).ToArray();

    protected override byte[] Payload => _payload;
}
