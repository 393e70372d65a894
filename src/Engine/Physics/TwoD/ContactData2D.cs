using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine;

/// <summary>The library's contact behind a touching solid 2D pair, read when a record is made; none once it ended.</summary>
internal struct ContactData2D
{
    public Contact? Source;
}
