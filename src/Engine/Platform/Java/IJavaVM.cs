namespace Engine;

/// <summary>
/// The phone's Java machine as the engine reaches it: classes opened by name, static methods
/// called by name with boxed String, int, boolean and float arguments, objects created and
/// their methods called, and every handle released by its holder. Implementations accept calls
/// from any thread.
/// </summary>
public interface IJavaVM
{
    /// <summary>Opens the class; fails with <see cref="JavaException"/> when it does not exist.</summary>
    JavaObject FindClass(string className);

    /// <summary>Calls a static method that gives no result.</summary>
    void CallStatic(JavaObject javaClass, string methodName, object?[] args);

    /// <summary>Calls a static method for a boolean, String or float result.</summary>
    TResult CallStatic<TResult>(JavaObject javaClass, string methodName, object?[] args);

    /// <summary>Creates an object of the class with the constructor that takes these arguments.</summary>
    JavaObject NewObject(string className, object?[] args);

    /// <summary>Finds an instance method of the object's class by name and JNI signature.</summary>
    JavaMethod GetMethod(JavaObject target, string methodName, string signature);

    /// <summary>Calls an instance method found with <see cref="GetMethod"/>; what it returns is dropped.</summary>
    void Call(JavaObject target, JavaMethod method, object?[] args);

    /// <summary>Gives the handle back; the holder may not use it afterwards.</summary>
    void Release(JavaObject handle);
}
