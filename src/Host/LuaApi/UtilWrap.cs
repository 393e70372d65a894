/*
 * Binds the static helpers of Util as a Lua class by hand, without the attributes used by
 * neighbouring wrappers. Register hands the registrar one name and one unmanaged function pointer
 * per entry; Lua later calls that pointer with its raw state. Each entry goes through
 * BindingCall.Run, whose lambda checks the arguments on the stack, calls Util and returns the
 * number of results it leaves there. The entries share no state, so the only order that matters is
 * inside Register, between BeginClass and EndClass.
 */
using System.Runtime.InteropServices;
using System.Text;
using Engine;
using Lua;

namespace AppFramework;

/// <summary>Lua class <c>AppFramework.Util</c>: class functions and read-only class variables.</summary>
public static unsafe class UtilWrap
{
    /// <summary>
    /// A new function needs both an entry method below and a line here, as nothing is discovered by
    /// reflection in this class. The quoted name is what scripts use, so changing it breaks them,
    /// while renaming the C# method behind it does not.
    /// </summary>
    public static void Register(LuaRegistrar r)
    {
        // Opens the class that the following RegFunction and RegVar calls fill, so it must come
        // first and EndClass last.
        r.BeginClass(typeof(Util), typeof(object), "Util");
        r.RegFunction("Int", &Int);
        r.RegFunction("Float", &Float);
        r.RegFunction("Long", &Long);
        r.RegFunction("Random", &Random);
        r.RegFunction("Uid", &Uid);
        r.RegFunction("GetTime", &GetTime);
        r.RegFunction("Child", &Child);
        r.RegFunction("Peer", &Peer);
        r.RegFunction("UTF8GetBytes", &UTF8GetBytes);
        r.RegFunction("UTF8GetString", &UTF8GetString);
        r.RegFunction("EncryptDES", &EncryptDES);
        r.RegFunction("DecryptDES", &DecryptDES);
        r.RegFunction("Base64String2LuaByteBuffer", &Base64String2LuaByteBuffer);
        r.RegFunction("LuaByteBuffer2Base64String", &LuaByteBuffer2Base64String);
        r.RegFunction("md5", &md5);
        r.RegFunction("md5RawData", &md5RawData);
        r.RegFunction("md5file", &md5file);
        r.RegFunction("ClearChild", &ClearChild);
        r.RegFunction("ClearMemory", &ClearMemory);
        r.RegFunction("GetRelativePath", &GetRelativePath);
        r.RegFunction("AppContentPath", &AppContentPath);
        r.RegFunction("Log", &Log);
        r.RegFunction("LogWarning", &LogWarning);
        r.RegFunction("LogError", &LogError);
        r.RegFunction("LoadPbString", &LoadPbString);
        r.RegFunction("SearchPbFilePath", &SearchPbFilePath);
        r.RegFunction("CompressFileLZMA", &CompressFileLZMA);
        r.RegFunction("DecompressFileLZMA", &DecompressFileLZMA);
        r.RegFunction("xor", &xor);
        r.RegFunction("xorfile", &xorfile);
        r.RegFunction("Vibrate", &Vibrate);
        r.RegFunction("PlayFullScreenMovie", &PlayFullScreenMovie);
        r.RegFunction("New", &New);
        // Uses the registrar's shared function, so no entry method for it exists below.
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        // The null in the last place is the missing setter, which makes this variable and the ones
        // after it read-only for scripts.
        r.RegVar("DataPath", &get_DataPath, null);
        r.RegVar("TempPath", &get_TempPath, null);
        r.RegVar("DownLoadPath", &get_DownLoadPath, null);
        r.RegVar("ConfigPath", &get_ConfigPath, null);
        r.RegVar("NetAvailable", &get_NetAvailable, null);
        r.RegVar("IsWifi", &get_IsWifi, null);
        r.EndClass();
    }

    /// <summary>
    /// UnmanagedCallersOnly lets native code call the method through its pointer and forbids
    /// calling it from C#. The static lambda captures nothing, so it reaches the state only through
    /// s. Int, Float and Long take their argument with ReadAny, leaving the conversion of whatever
    /// type arrives to Util.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int Int(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        return s.Push(Util.Int(s.ReadAny(1)));
    });

    [UnmanagedCallersOnly]
    private static int Float(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        return s.Push(Util.Float(s.ReadAny(1)));
    });

    [UnmanagedCallersOnly]
    private static int Long(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        return s.Push(Util.Long(s.ReadAny(1)));
    });

    [UnmanagedCallersOnly]
    private static int Random(IntPtr L) => BindingCall.Run(L, static s =>
    {
        // Both the count and the types must match: Random(1, 6) reaches Util, while Random(6) or a
        // call with three arguments falls through to the overload error.
        if (s.Count == 2 && s.CheckTypes(1, typeof(int), typeof(int)))
            return s.Push(Util.Random(s.ReadInt(1), s.ReadInt(2)));
        throw LuaStack.OverloadError(typeof(Util), "Random");
    });

    [UnmanagedCallersOnly]
    private static int Uid(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        return s.Push(Util.Uid(s.CheckString(1)!));
    });

    [UnmanagedCallersOnly]
    private static int GetTime(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(0);
        return s.Push(Util.GetTime());
    });

    /// <summary>
    /// Chooses the overload by the first argument's type, GameObject before Transform. The casts
    /// and plain reads rely on the CheckTypes call just before them, so a new overload needs its
    /// own test ahead of the final throw.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int Child(IntPtr L) => BindingCall.Run(L, static s =>
    {
        if (s.Count == 2 && s.CheckTypes(1, typeof(GameObject), typeof(string)))
            return s.Push(Util.Child((GameObject)s.ReadObject(1)!, s.ReadString(2)!));
        if (s.Count == 2 && s.CheckTypes(1, typeof(Transform), typeof(string)))
            return s.Push(Util.Child((Transform)s.ReadObject(1)!, s.ReadString(2)!));
        throw LuaStack.OverloadError(typeof(Util), "Child");
    });

    /// <summary>
    /// Picks its overload as Child does: exactly two arguments, a GameObject or Transform and then
    /// a string; anything else ends in the overload error.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int Peer(IntPtr L) => BindingCall.Run(L, static s =>
    {
        if (s.Count == 2 && s.CheckTypes(1, typeof(GameObject), typeof(string)))
            return s.Push(Util.Peer((GameObject)s.ReadObject(1)!, s.ReadString(2)!));
        if (s.Count == 2 && s.CheckTypes(1, typeof(Transform), typeof(string)))
            return s.Push(Util.Peer((Transform)s.ReadObject(1)!, s.ReadString(2)!));
        throw LuaStack.OverloadError(typeof(Util), "Peer");
    });

    [UnmanagedCallersOnly]
    private static int UTF8GetBytes(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        // PushObject hands the script the byte array as a host object, which can be passed back to
        // any entry that reads with CheckByteBuffer, such as UTF8GetString.
        return s.PushObject(Util.UTF8GetBytes(s.CheckString(1)!));
    });

    [UnmanagedCallersOnly]
    private static int UTF8GetString(IntPtr L) => BindingCall.Run(L, static s =>
    {
        // The buffer may be a host byte array or a Lua string, since CheckByteBuffer accepts both.
        s.CheckCount(1);
        return s.Push(Util.UTF8GetString(s.CheckByteBuffer(1)!));
    });

    /// <summary>
    /// Takes the key at 1 and the text at 2, and turns both a missing text and a null cipher into
    /// exceptions, so a script never gets nil as if it were a result.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int EncryptDES(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(2);
        var key = new LuaByteBuffer(s.CheckByteBuffer(1)!);
        // Without a text the cipher fails too, and the key must not take the blame.
        string text = s.CheckString(2) ?? throw new ArgumentNullException(nameof(text));
        // Util reports failure by returning null rather than throwing. With the text already known
        // to be present, the message can point at the key: a 5-byte key, for example, ends here.
        LuaByteBuffer cipher = Util.EncryptDES(key, text)
            ?? throw new InvalidOperationException("EncryptDES failed: a DES key is 8 bytes and not a weak key");
        return s.Push(cipher);
    });

    [UnmanagedCallersOnly]
    private static int DecryptDES(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(2);
        // Both arguments are wrapped as LuaByteBuffer because Util takes that type; the key comes
        // first, as in EncryptDES.
        var key = new LuaByteBuffer(s.CheckByteBuffer(1)!);
        var data = new LuaByteBuffer(s.CheckByteBuffer(2)!);
        return s.Push(Util.DecryptDES(key, data));
    });

    [UnmanagedCallersOnly]
    private static int Base64String2LuaByteBuffer(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        return s.Push(Util.Base64String2LuaByteBuffer(s.CheckString(1)!));
    });

    [UnmanagedCallersOnly]
    private static int LuaByteBuffer2Base64String(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        return s.Push(Util.LuaByteBuffer2Base64String(new LuaByteBuffer(s.CheckByteBuffer(1)!)));
    });

    /// <summary>
    /// The argument count selects one of three overloads and the types then confirm it: md5(text)
    /// uses the first, md5(text, true) the second, and a third argument must be an Encoding. A
    /// right count with a wrong type, such as md5(text, 1), matches no branch and raises the
    /// overload error.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int md5(IntPtr L) => BindingCall.Run(L, static s =>
    {
        if (s.Count == 1 && s.CheckTypes(1, typeof(string)))
            return s.Push(Util.md5(s.ReadString(1)!));
        if (s.Count == 2 && s.CheckTypes(1, typeof(string), typeof(bool)))
            return s.Push(Util.md5(s.ReadString(1)!, s.ReadBoolean(2)));
        // Encoding has no typed reader here, so it is read with ReadAny and cast; the type test in
        // this condition is what makes the cast hold.
        if (s.Count == 3 && s.CheckTypes(1, typeof(string), typeof(bool), typeof(Encoding)))
            return s.Push(Util.md5(s.ReadString(1)!, s.ReadBoolean(2), (Encoding)s.ReadAny(3)!));
        throw LuaStack.OverloadError(typeof(Util), "md5");
    });

    [UnmanagedCallersOnly]
    private static int md5RawData(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        return s.Push(Util.md5RawData(new LuaByteBuffer(s.CheckByteBuffer(1)!)));
    });

    [UnmanagedCallersOnly]
    private static int md5file(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        return s.Push(Util.md5file(s.CheckString(1)!));
    });

    [UnmanagedCallersOnly]
    private static int ClearChild(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        // Only a Transform is accepted, so a script holding a GameObject must pass its transform.
        // Returning 0 tells Lua that the call leaves no results.
        Util.ClearChild(s.CheckEngineObject<Transform>(1));
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int ClearMemory(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(0);
        Util.ClearMemory();
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int GetRelativePath(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(0);
        return s.Push(Util.GetRelativePath());
    });

    [UnmanagedCallersOnly]
    private static int AppContentPath(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(0);
        return s.Push(Util.AppContentPath());
    });

    [UnmanagedCallersOnly]
    private static int Log(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        Util.Log(s.CheckString(1)!);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int LogWarning(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        Util.LogWarning(s.CheckString(1)!);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int LogError(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        Util.LogError(s.CheckString(1)!);
        return 0;
    });

    /// <summary>
    /// Turns a missing file into a Lua error that names it, instead of handing the script an empty
    /// result.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int LoadPbString(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        string name = s.CheckString(1)!;
        LuaByteBuffer bytes = Util.LoadPbString(name);
        // Only a null Buffer counts as not found; a buffer of length zero passes and is pushed.
        if (bytes.Buffer is null) throw new FileNotFoundException($"no protocol file '{name}' in the debug folder");
        return s.Push(bytes);
    });

    [UnmanagedCallersOnly]
    private static int SearchPbFilePath(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        return s.Push(Util.SearchPbFilePath(s.CheckString(1)!));
    });

    [UnmanagedCallersOnly]
    private static int CompressFileLZMA(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(2);
        // The two strings are forwarded in the script's order. The script gets no result, so it
        // learns of a failure only through an error.
        Util.CompressFileLZMA(s.CheckString(1)!, s.CheckString(2)!);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int DecompressFileLZMA(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(2);
        Util.DecompressFileLZMA(s.CheckString(1)!, s.CheckString(2)!);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int xor(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(2);
        // The data is read as bytes but the second argument as a string. The result goes out
        // through PushObject, as a host byte array like that of UTF8GetBytes.
        byte[] data = s.CheckByteBuffer(1)!;
        return s.PushObject(Util.xor(data, s.CheckString(2)!));
    });

    [UnmanagedCallersOnly]
    private static int xorfile(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(3);
        Util.xorfile(s.CheckString(1)!, s.CheckString(2)!, s.CheckString(3)!);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int Vibrate(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(0);
        Util.Vibrate();
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int PlayFullScreenMovie(IntPtr L) => BindingCall.Run(L, static s =>
    {
        // The colour is optional: one string selects the short overload, a string and a Color the
        // long one, and anything else is an overload error.
        if (s.Count == 1 && s.CheckTypes(1, typeof(string)))
            return s.Push(Util.PlayFullScreenMovie(s.ReadString(1)!));
        if (s.Count == 2 && s.CheckTypes(1, typeof(string), typeof(Color)))
            return s.Push(Util.PlayFullScreenMovie(s.ReadString(1)!, s.ReadColor(2)));
        throw LuaStack.OverloadError(typeof(Util), "PlayFullScreenMovie");
    });

    /// <summary>
    /// Gives the script a new Util instance, although the functions bound here call Util's static
    /// members and take no receiver.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int New(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCtorCount(typeof(Util));
        return s.PushObject(new Util());
    });

    /// <summary>
    /// The six getters check no argument count and cache nothing, so every access by a script reads
    /// the Util property again.
    /// </summary>
    [UnmanagedCallersOnly] private static int get_DataPath(IntPtr L) => BindingCall.Run(L, static s => s.Push(Util.DataPath));
    [UnmanagedCallersOnly] private static int get_TempPath(IntPtr L) => BindingCall.Run(L, static s => s.Push(Util.TempPath));
    [UnmanagedCallersOnly] private static int get_DownLoadPath(IntPtr L) => BindingCall.Run(L, static s => s.Push(Util.DownLoadPath));
    [UnmanagedCallersOnly] private static int get_ConfigPath(IntPtr L) => BindingCall.Run(L, static s => s.Push(Util.ConfigPath));
    [UnmanagedCallersOnly] private static int get_NetAvailable(IntPtr L) => BindingCall.Run(L, static s => s.Push(Util.NetAvailable));
    [UnmanagedCallersOnly] private static int get_IsWifi(IntPtr L) => BindingCall.Run(L, static s => s.Push(Util.IsWifi));
}
