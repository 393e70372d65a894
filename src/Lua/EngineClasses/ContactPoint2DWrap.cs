using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.ContactPoint2D</c>: one point of a 2D collision, its normal toward the receiver.</summary>
[LuaClass(typeof(ContactPoint2D), "ContactPoint2D", Base = typeof(object))]
[LuaReadOnly(nameof(ContactPoint2D.point), nameof(ContactPoint2D.normal), nameof(ContactPoint2D.collider), nameof(ContactPoint2D.otherCollider),
    nameof(ContactPoint2D.rigidbody), nameof(ContactPoint2D.otherRigidbody), nameof(ContactPoint2D.relativeVelocity))]
internal static partial class ContactPoint2DWrap;
