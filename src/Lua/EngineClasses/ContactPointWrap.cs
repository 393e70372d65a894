using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.ContactPoint</c>: one point of a 3D collision, its normal toward the receiver.</summary>
[LuaClass(typeof(ContactPoint), "ContactPoint", Base = typeof(object))]
[LuaReadOnly(nameof(ContactPoint.point), nameof(ContactPoint.normal), nameof(ContactPoint.thisCollider), nameof(ContactPoint.otherCollider))]
internal static partial class ContactPointWrap;
