using Engine;
using Lua;

namespace AppFramework;

public partial class Util
{
    /// <summary>The data-folder path of a protocol file when it exists there, else null.</summary>
    public static string? SearchPbFilePath(string fileName)
    {
        string path = FolderPath.Join(DataPath, GetMappedPath(AppConst.PbPath + "/" + fileName));
        return File.Exists(path) ? path : null;
    }

    /// <summary>
    /// The bytes of a protocol data file. In debug mode they come unscrambled from the debug
    /// folder (none when the file is missing); otherwise from the data folder, or else the
    /// packaged resources, unscrambled with <see cref="AppConst.PbxorKey"/>.
    /// </summary>
    public static LuaByteBuffer LoadPbString(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        if (AppConst.DebugMode)
        {
            string debugPath = FolderPath.Join(AppConst.DebugPbDir ?? "", fileName);
            // A missing file gives a buffer that holds nothing, not an error.
            return new LuaByteBuffer(File.Exists(debugPath) ? File.ReadAllBytes(debugPath) : null!);
        }
        string? found = SearchPbFilePath(fileName.ToLowerInvariant() + ".bytes");
        byte[] scrambled;
        if (found is not null)
        {
            scrambled = File.ReadAllBytes(found);
        }
        else
        {
            string assetName = AppConst.PbPath + "/" + fileName;
            TextAsset asset = Resources.Load<TextAsset>(assetName)
                ?? throw new FileNotFoundException($"protocol file '{fileName}' is neither in the data folder nor packaged as '{assetName}'");
            scrambled = asset.bytes;
        }
        return new LuaByteBuffer(xor(scrambled, AppConst.PbxorKey));
    }
}
