using Keywhistle.Platform;

/// <summary>Plays the pet's eating animation when a button or an animation event asks for it.</summary>
public class PetController : Behaviour
{
    private Animator m_Animator;

    protected override void OnFirstFrame() => m_Animator = GetComponent<Animator>();

    public void Eating() => m_Animator?.SetTrigger("eating");
}
