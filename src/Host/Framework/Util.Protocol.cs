namespace AppFramework;

public partial class Util
{
    /// <summary>The data-folder path of a protocol file when it exists there, else null.</summary>
    public static string? SearchPbFilePath(string fileName)
    {
        string path = FolderPath.Join(DataPath, GetMappedPath(AppConst.PbPath + "/" + fileName));
        return File.Exists(path) ? path : null;
    }
}
