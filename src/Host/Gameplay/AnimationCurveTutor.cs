using Engine;

/// <summary>Holds a curve for the scripts to read and edit; by default the straight line from (0, 0) to (1, 1).</summary>
public sealed class AnimationCurveTutor : MonoBehaviour
{
    public AnimationCurve? curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
}
