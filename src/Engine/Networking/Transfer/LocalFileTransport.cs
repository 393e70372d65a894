/*
 * Answers GET and HEAD for local addresses with the same TransferResponse an HTTP transfer gives.
 * Read picks the plain file or archive path by prefix; both return the bytes, or null when nothing
 * is found. Null and the expected file, archive and address exceptions all become a FileNotFound
 * failure.
 */
using System.IO.Compression;

namespace Engine;

/// <summary>
/// Reads "file://" addresses from the file system and Android's "jar:file://archive!/entry"
/// addresses from inside a zip archive, or from a folder standing in for the archive.
/// </summary>
internal static class LocalFileTransport
{
    private const string JarPrefix = "jar:";
    private const string EntrySeparator = "!/";

    public static bool Handles(string url) =>
        url.StartsWith("file:", StringComparison.OrdinalIgnoreCase) ||
        url.StartsWith(JarPrefix + "file:", StringComparison.OrdinalIgnoreCase);

    public static TransferResponse Read(string url, string method, TransferProgress progress)
    {
        if (method != HttpMethod.Get.Method && method != HttpMethod.Head.Method)
            return TransferResponse.Failure($"{WebRequestErrors.UnsupportedProtocol}: {method} on a local file");
        try
        {
            byte[]? body = url.StartsWith(JarPrefix, StringComparison.OrdinalIgnoreCase) ? ReadArchiveEntry(url) : ReadFile(url);
            if (body is null) return TransferResponse.Failure($"{WebRequestErrors.FileNotFound}: {url}");
            // The whole body is loaded before progress is reported, so it goes from nothing to
            // complete in one step. HEAD reports the full length too, though its response holds no
            // bytes.
            progress.Expect(body.Length);
            progress.AddReceived(body.Length);
            return new TransferResponse(WebRequestResult.Success, 200, null, new Dictionary<string, string>(),
                method == HttpMethod.Head.Method ? [] : body);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or UriFormatException)
        {
            return TransferResponse.Failure($"{WebRequestErrors.FileNotFound}: {url}: {ex.Message}");
        }
    }

    private static byte[]? ReadFile(string url)
    {
        string path = LocalPath(url);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    private static byte[]? ReadArchiveEntry(string url)
    {
        int split = url.IndexOf(EntrySeparator, StringComparison.Ordinal);
        // Read catches this exception and reports it as a failure.
        if (split < 0) throw new UriFormatException($"no \"{EntrySeparator}\" in the archive address");
        string archive = LocalPath(url[JarPrefix.Length..split]);
        string entry = Uri.UnescapeDataString(url[(split + EntrySeparator.Length)..]);
        return Directory.Exists(archive) ? ReadFromFolder(archive, entry) : ReadFromZip(archive, entry);
    }

    private static byte[]? ReadFromFolder(string folder, string entry)
    {
        string root = Path.GetFullPath(folder);
        // GetFullPath resolves ".." parts and an absolute entry replaces the root in Combine, so
        // the check below has to run on this final path.
        string path = Path.GetFullPath(Path.Combine(root, entry));
        // The entry name comes from a script: it must not climb out of the folder.
        string rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        // The trailing separator matters: with root "/a/b", the path "/a/bc/x" would pass a bare
        // prefix test but fails against "/a/b/".
        if (!path.StartsWith(rootWithSeparator, StringComparison.Ordinal)) return null;
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    private static byte[]? ReadFromZip(string archive, string entryName)
    {
        if (!File.Exists(archive)) return null;
        using ZipArchive zip = ZipFile.OpenRead(archive);
        // Entry names are matched by their full path inside the archive, with forward slashes as
        // the address gives them.
        ZipArchiveEntry? entry = zip.GetEntry(entryName);
        if (entry is null) return null;
        using Stream stream = entry.Open();
        using var body = new MemoryStream();
        stream.CopyTo(body);
        return body.ToArray();
    }

    private static string LocalPath(string fileUrl) => new Uri(fileUrl).LocalPath;
}
