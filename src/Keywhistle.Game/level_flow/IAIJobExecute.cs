/// <summary>Lets a spot tell the AI character to carry out its armed job at once.</summary>
public interface IAIJobExecute
{
    void Execute();
}
