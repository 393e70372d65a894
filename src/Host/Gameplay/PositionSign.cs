using Engine;

/// <summary>Named positions in this object's local space, kept for the scripts; it does nothing with them itself.</summary>
public sealed class PositionSign : MonoBehaviour
{
    public bool m_objectSettingsFoldout;
    public List<SignInfo>? m_signs = [];

    /// <summary>The list itself, not a copy; null leaves the component without one.</summary>
    public List<SignInfo>? Signs
    {
        get => m_signs;
        set => m_signs = value;
    }

    public bool objectSettingsFoldout
    {
        get => m_objectSettingsFoldout;
        set => m_objectSettingsFoldout = value;
    }
}
