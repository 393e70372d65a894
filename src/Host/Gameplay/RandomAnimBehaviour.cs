using Engine;

/// <summary>On every entry into its animator state, writes a random number from 0 to 1 into the float parameter <see cref="randomName"/>.</summary>
public sealed class RandomAnimBehaviour : StateMachineBehaviour
{
    public string randomName = "randomIndex";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetFloat(randomName, Engine.Random.Range(0f, 1f));
}
