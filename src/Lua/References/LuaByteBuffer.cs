namespace Lua;

/// <summary>A byte array that reaches Lua as a Lua string of exactly its bytes.</summary>
public readonly record struct LuaByteBuffer(byte[] Buffer);
