#nullable enable
using Keywhistle.Platform;

/// <summary>
/// The items jobs take up and put down, in order, for whoever reports the story. Keeps only the latest moves;
/// a reader remembers how many it has seen and asks for the rest.
/// </summary>
public static class ItemJournal
{
    public readonly record struct Move(SceneObject Item, SceneObject? Character, bool Picked);

    private const int Capacity = 32;
    private static readonly Move[] Moves = new Move[Capacity];

    /// <summary>How many moves were written since the last reset.</summary>
    public static int Written { get; private set; }

    public static void Picked(SceneObject item, SceneObject? character) => Add(new Move(item, character, true));

    public static void Placed(SceneObject item, SceneObject? character) => Add(new Move(item, character, false));

    /// <summary>Move number <paramref name="serial"/> (counted from 0); only the last <see cref="Capacity"/> are kept.</summary>
    public static Move At(int serial) => Moves[serial % Capacity];

    /// <summary>The first serial still kept.</summary>
    public static int OldestKept => Math.Max(0, Written - Capacity);

    public static void Reset()
    {
        Array.Clear(Moves);
        Written = 0;
    }

    private static void Add(Move move)
    {
        Moves[Written % Capacity] = move;
        Written++;
    }
}
