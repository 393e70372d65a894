/*
 * Unpacks the packaged content into the data folder. UnpackFiles brings the name map, the file
 * list and the pending list into place in that order, since each is read with the help of the one
 * before, then starts one CopyPackagedFile routine per pending entry and waits until none is
 * running. The copies share the pending entries, the read slots and the counters without locks, as
 * they are routines on the main thread. They and UnpackFiles write through WriteUnpacked, which
 * turns a file-system failure into the StartupException that stops the start-up; a file that
 * cannot be read only stays pending.
 */
using System.Collections;
using AppFramework;
using Engine;

// Copying the packaged files into the data folder, resumable through the pending list.
public partial class Main
{
    private IEnumerator UnpackFiles()
    {
        if (AppConst.DebugMode) yield break;
        string dataPath = Util.DataPath;
        string resPath = Util.AppContentPath();
        Directory.CreateDirectory(dataPath);

        var packagedMap = new PackagedRead();
        yield return ReadPackaged(resPath + _nameMapFile, packagedMap);
        if (packagedMap.Bytes is { } mapBytes)
        {
            WriteUnpacked(dataPath, _nameMapFile, () => SafeFileWriter.WriteAllBytes(dataPath + _nameMapFile, mapBytes));
            // The empty map only records that the package has a name map; the block below fills it
            // from the copy on disk.
            path2md5_Map = new Dictionary<string, string>(StringComparer.Ordinal);
        }
        if (path2md5_Map is not null)
        {
            path2md5_Map = PackageLists.ReadNameMap(dataPath + _nameMapFile);
            // ReadNameMap refuses a map without this key, so the lookup cannot miss.
            _useXor = path2md5_Map[UseXorKey] == "True";
        }

        string needunzipfile = dataPath + PendingListName;
        string fileszipname2 = FileListArchive;
        if (path2md5_Map is not null)
        {
            fileszipname2 = path2md5_Map.TryGetValue(FileListArchive, out string? mapped)
                ? mapped
                : throw new PackageFormatException(dataPath + _nameMapFile, $"the name map has no entry for \"{FileListArchive}\"");
        }
        string outfiletxt = dataPath + FileListName;
        // A resumed unpacking finds the list already extracted. Otherwise UnpackWhenNew has
        // deleted the data folder, so a list of another version is not reused.
        if (!File.Exists(outfiletxt))
        {
            var archive = new PackagedRead();
            yield return ReadPackaged(resPath + fileszipname2, archive);
            if (OnAndroid) yield return null;
            ExtractFileList(archive, fileszipname2, dataPath + FileListArchive, outfiletxt);
        }

        // Written before the first copy, so that a start killed midway leaves a list to resume
        // from. An existing list is kept, because it may already be shorter than the full one.
        if (!File.Exists(needunzipfile))
        {
            var (all, _) = PackageLists.ReadFileList(outfiletxt, path2md5_Map);
            WriteUnpacked(dataPath, PendingListName, () => PackageLists.WritePendingList(needunzipfile, _mainVersion, all));
        }
        Debug.Log("使用解压文件方式,等待解压文件!");

        _pendingFiles = PackageLists.ReadFileList(needunzipfile, path2md5_Map).Entries;
        int needUnzipCount = _pendingFiles.Count;
        _pendingDirty = false;
        // Leaving here also keeps a zero divisor out of the progress sum below.
        if (needUnzipCount == 0) yield break;

        // From here on SavePendingList writes, also when OnDestroy or a failure calls it.
        _pendingDirty = true;
        // The loop walks a snapshot of the keys, because copies remove their entries from the
        // dictionary.
        foreach (string file in _pendingFiles.Keys.ToList())
        {
            // A copy that failed has stopped the start-up inside this loop.
            if (FailureMessage is not null) yield break;
            StartCoroutine(Guarded(CopyPackagedFile(file)));
        }
        while (true)
        {
            int left = _pendingFiles.Count;
            Debug.Log("剩余" + left + "个文件需要解压");
            // With 200 files to unpack and 50 left, the bar stands at 1 - 50/200 = 0.75.
            if (loadingbar_image.Exists()) loadingbar_image!.fillAmount = 1f - (float)left / needUnzipCount;
            // The wait ends on the running copies, not on the entries left: a failed copy keeps
            // its entry, so that count may not reach 0.
            if (_copiesRunning == 0) break;
            yield return s_endOfFrame;
        }
        WriteUnpacked(dataPath, PendingListName, SavePendingList);
    }

    /// <summary>Unscrambles the packaged file list (else the resource folder's copy) into the data folder and decompresses it.</summary>
    private void ExtractFileList(PackagedRead archive, string key, string outfilezip, string outfiletxt)
    {
        string packaged = archive.Source;
        byte[] bytes = archive.Bytes
            ?? Resources.Load<TextAsset>("files.txt.zip")?.bytes
            ?? throw new PackageFormatException(packaged, "the file list archive is missing from the packaged content and resource folders");
        string dataPath = Util.DataPath;
        WriteUnpacked(dataPath, FileListArchive, () => SafeFileWriter.WriteAllBytes(outfilezip, _useXor ? Util.xor(bytes, key) : bytes));
        try
        {
            WriteUnpacked(dataPath, FileListName, () => Util.DecompressFileLZMA(outfilezip, outfiletxt));
        }
        catch (InvalidDataException e)
        {
            // InvalidDataException is not an IOException, so it passes through WriteUnpacked and
            // is reported here as a broken package, not as a failed write.
            throw new PackageFormatException(packaged, e.Message, e);
        }
    }

    private IEnumerator CopyPackagedFile(string file)
    {
        // Counted before the first yield, so a copy still waiting for a slot also keeps
        // UnpackFiles waiting.
        _copiesRunning++;
        var map = path2md5_Map;
        string file2 = map is not null ? map[file] : file;
        string localfile = FolderPath.Join(Util.AppContentPath(), file2.Trim());
        // With an entry a/b.txt → 1f2e the file is read as 1f2e; it is saved as 1f2e when
        // OriginUnzip is on and as a/b.txt when it is off.
        string stored = OriginUnzip && map is not null ? map[file] : file;
        string savefile = FolderPath.Join(Util.DataPath, stored.Trim());
        while (_freeReadSlots < 1) yield return s_endOfFrame;

        _freeReadSlots--;
        var read = new PackagedRead();
        if (OnAndroid) yield return Request(localfile, read);
        // If this throws, the counters below stay as they are; the tripped guard ends UnpackFiles
        // as well, so nothing goes on waiting for them.
        bool copied = TryCopy(file, file2, localfile, savefile, read);
        if (OnAndroid) _freeReadSlots++;
        yield return s_endOfFrame;
        // A file-system read finishes within one step, so its slot is held past the frame's end to
        // spread the copies over frames. A request already spans frames and gives its slot back at
        // once.
        if (!OnAndroid) _freeReadSlots++;
        // The entry goes only after a successful write. A failed copy makes UnpackWhenNew leave
        // the version unstored, so the next start tries again.
        if (copied) _pendingFiles.Remove(file);
        else _failedCopies++;
        _copiesRunning--;
    }

    /// <summary>
    /// Copies one packaged file. One that cannot be read is logged and stays pending; one that
    /// cannot be written (a full disk) stops the start-up.
    /// </summary>
    private bool TryCopy(string file, string key, string localfile, string savefile, PackagedRead read)
    {
        byte[]? bytes = OnAndroid ? read.Bytes : ReadSource(localfile, read);
        if (bytes is null)
        {
            Debug.LogError($"The packaged file '{file}' cannot be read at '{localfile}'{(read.Error is null ? "" : ": " + read.Error)}; it stays pending.");
            return false;
        }
        // The key is the packaged name, while the exemption tests the relative path; files under
        // LuaPath are stored as packaged.
        if (_useXor && !file.StartsWith(AppConst.LuaPath + "/", StringComparison.Ordinal)) bytes = Util.xor(bytes, key);
        WriteUnpacked(Util.DataPath, file, () =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(savefile))!);
            // Not flushed one by one: a lost copy is made again from the package, as cp would need.
            SafeFileWriter.WriteAllBytes(savefile, bytes, flushToDisk: false);
        });
        return true;
    }

    /// <summary>
    /// Null without an Error means there is no such file; null with one means that reading it
    /// failed.
    /// </summary>
    private static byte[]? ReadSource(string localfile, PackagedRead read)
    {
        try
        {
            return File.Exists(localfile) ? File.ReadAllBytes(localfile) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            read.Error = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Runs one write of the unpacking into <paramref name="folder"/>; a failure stops the start-up
    /// with one error naming the file, the folder and why (for a full disk: that its space ran out).
    /// </summary>
    private static void WriteUnpacked(string folder, string name, Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(WriteFailure(folder, name, e), e);
        }
    }

    internal static string WriteFailure(string folder, string name, Exception e) =>
        $"the unpacking could not write '{name}' into '{folder}': {(IsDiskFull(e) ? "the space on the disk ran out" : e.Message)}. What is not unpacked yet stays pending; the next start with room unpacks it.";

    // ENOSPC on Linux and macOS; ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private static bool IsDiskFull(Exception e) =>
        e is IOException && e.HResult is 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027);

    private void SavePendingList()
    {
        if (!_pendingDirty) return;
        // Cleared before the write, so a failed write is not repeated when Fail or OnDestroy calls
        // this again.
        _pendingDirty = false;
        string file = Util.DataPath + PendingListName;
        if (_pendingFiles.Count == 0)
        {
            File.Delete(file);
            return;
        }
        PackageLists.WritePendingList(file, _mainVersion, _pendingFiles);
    }

    private static bool HasPendingListOf(int version)
    {
        string file = Util.DataPath + PendingListName;
        if (!File.Exists(file)) return false;
        // A list without a readable version gives null, which equals no number, so UnpackWhenNew
        // clears the folders for it too.
        if (PackageLists.ReadVersion(file) == version) return true;
        Debug.Log($"The pending list belongs to another version; the unpacking starts over.");
        return false;
    }
}
