using Keywhistle.Platform;

/// <summary>A one-shot volume: the first character with tag <see cref="m_Tag"/> to enter switches it off.</summary>
public class SelfDeactived : Behaviour
{
    public bool b_RemoveMaker;
    public string m_Tag;

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.GameObject.CompareTag(m_Tag)) return;
        GameObject.SetActive(false);
        Enabled = false;
    }
}
