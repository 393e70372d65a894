/*
 * Exposes the static helpers of Util to Lua: number conversion, child lookup, text and byte
 * conversion, DES, hashing, files, logging and device calls. Since these are class functions, no
 * object comes first and the first argument is at stack position 1. Entries with a fixed Count
 * read through the Check calls; overloaded ones match count and types first, then use the Read
 * calls, and throw an overload error when nothing fits. The numeric conversions share Convertible,
 * which filters the value before Util sees it. Failures that Util reports as null when encrypting
 * or loading a protocol file are turned into exceptions here.
 */
using System.Text;
using Engine;
using Lua;

namespace AppFramework;

/// <summary>Lua class <c>AppFramework.Util</c>: class functions and read-only class variables.</summary>
[LuaClass(typeof(Util), "Util", Base = typeof(object))]
[LuaReadOnly(nameof(Util.DataPath), nameof(Util.TempPath), nameof(Util.DownLoadPath), nameof(Util.ConfigPath), nameof(Util.NetAvailable),
    nameof(Util.IsWifi))]
public static partial class UtilWrap
{
    /// <summary>
    /// The argument is filtered by Convertible and converted by Util. The type passed along serves
    /// the error text only, so it must agree with the conversion called beside it, here and in
    /// Float and Long.
    /// </summary>
    [LuaFunction(Count = 1)]
    private static int Int(in LuaStack s) => s.Push(Util.Int(Convertible(s, typeof(int))));

    [LuaFunction(Count = 1)]
    private static int Float(in LuaStack s) => s.Push(Util.Float(Convertible(s, typeof(float))));

    [LuaFunction(Count = 1)]
    private static int Long(in LuaStack s) => s.Push(Util.Long(Convertible(s, typeof(long))));

    /// <summary>
    /// Only a pair of integers is accepted. Without a fixed Count, a wrong number of values and a
    /// wrong type end in the same overload error.
    /// </summary>
    [LuaFunction]
    private static int Random(in LuaStack s)
    {
        if (s.Count == 2 && s.CheckTypes(1, typeof(int), typeof(int))) return s.Push(Util.Random(s.ReadInt(1), s.ReadInt(2)));
        throw LuaStack.OverloadError(typeof(Util), "Random");
    }

    [LuaFunction(Count = 1)]
    private static int Uid(in LuaStack s) => s.Push(Util.Uid(s.CheckString(1)!));

    [LuaFunction(Count = 0)]
    private static int GetTime(in LuaStack s) => s.Push(Util.GetTime());

    /// <summary>
    /// Both forms take two values, so the type of the first alone selects the overload: a
    /// GameObject or a Transform. The casts hold because the type test has just passed.
    /// </summary>
    [LuaFunction]
    private static int Child(in LuaStack s)
    {
        if (s.Count == 2 && s.CheckTypes(1, typeof(GameObject), typeof(string)))
            return s.Push(Util.Child((GameObject)s.ReadObject(1)!, s.ReadString(2)!));
        if (s.Count == 2 && s.CheckTypes(1, typeof(Transform), typeof(string)))
            return s.Push(Util.Child((Transform)s.ReadObject(1)!, s.ReadString(2)!));
        throw LuaStack.OverloadError(typeof(Util), "Child");
    }

    /// <summary>
    /// Selected in the same way as Child, by whether the first value is a GameObject or a
    /// Transform.
    /// </summary>
    [LuaFunction]
    private static int Peer(in LuaStack s)
    {
        if (s.Count == 2 && s.CheckTypes(1, typeof(GameObject), typeof(string)))
            return s.Push(Util.Peer((GameObject)s.ReadObject(1)!, s.ReadString(2)!));
        if (s.Count == 2 && s.CheckTypes(1, typeof(Transform), typeof(string)))
            return s.Push(Util.Peer((Transform)s.ReadObject(1)!, s.ReadString(2)!));
        throw LuaStack.OverloadError(typeof(Util), "Peer");
    }

    /// <summary>
    /// The bytes go out through PushObject, as a host object, whereas entries that yield a
    /// LuaByteBuffer use Push. Changing one for the other could change what the script receives.
    /// </summary>
    [LuaFunction(Count = 1)]
    private static int UTF8GetBytes(in LuaStack s) => s.PushObject(Util.UTF8GetBytes(s.CheckString(1)!));

    /// <summary>
    /// The input is read as a byte buffer and the result is pushed as text, the reverse direction
    /// of UTF8GetBytes.
    /// </summary>
    [LuaFunction(Count = 1)]
    private static int UTF8GetString(in LuaStack s) => s.Push(Util.UTF8GetString(s.CheckByteBuffer(1)!));

    [LuaFunction(Count = 2)]
    private static int EncryptDES(in LuaStack s)
    {
        // The key is read before the text, so when both are wrong the script hears about the key
        // first.
        var key = new LuaByteBuffer(s.CheckByteBuffer(1)!);
        // Without a text the cipher fails too, and the key must not take the blame.
        string text = s.CheckString(2) ?? throw new ArgumentNullException(nameof(text));
        // Util signals failure by returning null, which becomes an error here instead of reaching
        // the script as a value. The text is known to be present at this point, which is why the
        // message can speak of the key alone. DES takes a 64-bit key, hence the 8 bytes.
        LuaByteBuffer cipher = Util.EncryptDES(key, text)
            ?? throw new InvalidOperationException("EncryptDES failed: a DES key is 8 bytes and not a weak key");
        return s.Push(cipher);
    }

    [LuaFunction(Count = 2)]
    private static int DecryptDES(in LuaStack s)
    {
        // The key comes first and the data second, the same order as in EncryptDES, but here both
        // are read as byte buffers because the cipher is bytes and not text.
        var key = new LuaByteBuffer(s.CheckByteBuffer(1)!);
        var data = new LuaByteBuffer(s.CheckByteBuffer(2)!);
        return s.Push(Util.DecryptDES(key, data));
    }

    [LuaFunction(Count = 1)]
    private static int Base64String2LuaByteBuffer(in LuaStack s) => s.Push(Util.Base64String2LuaByteBuffer(s.CheckString(1)!));

    [LuaFunction(Count = 1)]
    private static int LuaByteBuffer2Base64String(in LuaStack s) => s.Push(Util.LuaByteBuffer2Base64String(new LuaByteBuffer(s.CheckByteBuffer(1)!)));

    /// <summary>
    /// The three forms have one, two and three values, so at most one can match. A shorter call
    /// goes to the shorter overload of Util, which keeps the defaults for what is left out: a text
    /// with true, for instance, uses the second form and names no encoding.
    /// </summary>
    [LuaFunction]
    private static int md5(in LuaStack s)
    {
        if (s.Count == 1 && s.CheckTypes(1, typeof(string)))
            return s.Push(Util.md5(s.ReadString(1)!));
        if (s.Count == 2 && s.CheckTypes(1, typeof(string), typeof(bool)))
            return s.Push(Util.md5(s.ReadString(1)!, s.ReadBoolean(2)));
        // The encoding must be a host Encoding object. It is read with ReadAny and cast, which
        // relies on the type test in this condition.
        if (s.Count == 3 && s.CheckTypes(1, typeof(string), typeof(bool), typeof(Encoding)))
            return s.Push(Util.md5(s.ReadString(1)!, s.ReadBoolean(2), (Encoding)s.ReadAny(3)!));
        throw LuaStack.OverloadError(typeof(Util), "md5");
    }

    /// <summary>
    /// Takes bytes where md5 takes text: the stack value is read as a byte array and wrapped in the
    /// LuaByteBuffer that Util expects.
    /// </summary>
    [LuaFunction(Count = 1)]
    private static int md5RawData(in LuaStack s) => s.Push(Util.md5RawData(new LuaByteBuffer(s.CheckByteBuffer(1)!)));

    [LuaFunction(Count = 1)]
    private static int md5file(in LuaStack s) => s.Push(Util.md5file(s.CheckString(1)!));

    [LuaFunction(Count = 1)]
    private static void ClearChild(in LuaStack s) => Util.ClearChild(s.CheckEngineObject<Transform>(1));

    [LuaFunction(Count = 0)]
    private static void ClearMemory() => Util.ClearMemory();

    [LuaFunction(Count = 0)]
    private static int GetRelativePath(in LuaStack s) => s.Push(Util.GetRelativePath());

    [LuaFunction(Count = 0)]
    private static int AppContentPath(in LuaStack s) => s.Push(Util.AppContentPath());

    [LuaFunction(Count = 1)]
    private static void Log(in LuaStack s) => Util.Log(s.CheckString(1)!);

    [LuaFunction(Count = 1)]
    private static void LogWarning(in LuaStack s) => Util.LogWarning(s.CheckString(1)!);

    [LuaFunction(Count = 1)]
    private static void LogError(in LuaStack s) => Util.LogError(s.CheckString(1)!);

    [LuaFunction(Count = 1)]
    private static int LoadPbString(in LuaStack s)
    {
        string name = s.CheckString(1)!;
        LuaByteBuffer bytes = Util.LoadPbString(name);
        // A missing file shows as a null Buffer inside the returned value, so that is what must be
        // tested. The error names the file asked for, and nothing is pushed before it.
        if (bytes.Buffer is null) throw new FileNotFoundException($"no protocol file '{name}' in the debug folder");
        return s.Push(bytes);
    }

    [LuaFunction(Count = 1)]
    private static int SearchPbFilePath(in LuaStack s) => s.Push(Util.SearchPbFilePath(s.CheckString(1)!));

    [LuaFunction(Count = 2)]
    private static void CompressFileLZMA(in LuaStack s) => Util.CompressFileLZMA(s.CheckString(1)!, s.CheckString(2)!);

    [LuaFunction(Count = 2)]
    private static void DecompressFileLZMA(in LuaStack s) => Util.DecompressFileLZMA(s.CheckString(1)!, s.CheckString(2)!);

    /// <summary>
    /// The data is read as bytes but the key as a string, and the result goes out through
    /// PushObject like that of UTF8GetBytes.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static int xor(in LuaStack s)
    {
        byte[] data = s.CheckByteBuffer(1)!;
        return s.PushObject(Util.xor(data, s.CheckString(2)!));
    }

    /// <summary>
    /// All three values are strings and are passed on in stack order, so a swapped pair would pass
    /// every type check here.
    /// </summary>
    [LuaFunction(Count = 3)]
    private static void xorfile(in LuaStack s) => Util.xorfile(s.CheckString(1)!, s.CheckString(2)!, s.CheckString(3)!);

    [LuaFunction(Count = 0)]
    private static void Vibrate() => Util.Vibrate();

    /// <summary>
    /// The colour is optional: with the path alone the one-argument overload of Util runs and
    /// decides for itself. A second value that is not a colour is an overload error, not ignored.
    /// </summary>
    [LuaFunction]
    private static int PlayFullScreenMovie(in LuaStack s)
    {
        if (s.Count == 1 && s.CheckTypes(1, typeof(string)))
            return s.Push(Util.PlayFullScreenMovie(s.ReadString(1)!));
        if (s.Count == 2 && s.CheckTypes(1, typeof(string), typeof(Color)))
            return s.Push(Util.PlayFullScreenMovie(s.ReadString(1)!, s.ReadColor(2)));
        throw LuaStack.OverloadError(typeof(Util), "PlayFullScreenMovie");
    }

    /// <summary>
    /// The other entries need no instance, but a script can still make one, and it is pushed as an
    /// ordinary host object.
    /// </summary>
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new Util());

    // The general conversion takes nil and the values that convert themselves; any other is the
    // cast failure, which names both types rather than the interface the conversion asks for.
    private static object? Convertible(in LuaStack s, Type target) =>
        s.ReadAny(1) is var value and (null or IConvertible)
            ? value
            : throw new InvalidCastException($"cannot convert {s.GotName(1)} to {TypeNames.Of(target)}");
}
