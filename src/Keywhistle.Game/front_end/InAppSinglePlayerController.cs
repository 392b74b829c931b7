using Keywhistle.Platform;

/// <summary>Gives its object's shape the material of the vehicle chosen in the showroom.</summary>
public class InAppSinglePlayerController : Behaviour
{
    public string firstChoice;
    public string SecondChoice;
    public string ThirdChoice;

    protected override void OnFirstFrame()
    {
        var material = gameplay.count switch
        {
            0 => firstChoice,
            1 => SecondChoice,
            2 => ThirdChoice,
            _ => null,
        };
        if (material != null) GetComponent<MeshShape>().Material = material;
    }
}
