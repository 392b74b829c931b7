/*
 * Compares a built scene with what a mission's code expects of it and gathers the mismatches as
 * text. Faults sends each address to Check, which walks from a marker, specifics object or hand
 * entry down the child indices to one object, then lets KindFault judge its name, component and
 * tag. SpotFaults follows as a separate pass over the mission's own spots, whether or not an
 * address mentions them. An address yields at most one fault, since its later checks depend on the
 * earlier ones.
 */
#nullable enable
using Keywhistle.Platform;

/// <summary>
/// A content check on a built hotel scene: every place a mission's code reaches exists and is what the code takes it
/// for, and every spot's item can go into the hand of the character it serves. Each fault names the mission, the
/// address and what was expected.
/// </summary>
public static class MissionCheck
{
    /// <summary>
    /// A mission outside 1 to 10 throws here, in the address lookup. The overload that takes the
    /// addresses from its caller reports such a mission as a fault instead, because SpecificsOf
    /// gives null for it.
    /// </summary>
    public static List<string> Faults(LevelManager level, int mission) => Faults(level, mission, MissionAddresses.For(mission));

    public static List<string> Faults(LevelManager level, int mission, IEnumerable<MissionAddress> addresses)
    {
        var faults = new List<string>();
        foreach (var address in addresses)
        {
            string? fault = Check(level, mission, address);
            if (fault != null) faults.Add($"mission {mission}: {address}: {fault}");
        }
        foreach (var fault in SpotFaults(level, mission)) faults.Add($"mission {mission}: {fault}");
        return faults;
    }

    /// <summary>
    /// Null means the address holds. For Path {3, 0} under the specifics, child 3 is fetched first
    /// and child 0 is looked up beneath it; if the specifics object has 3 children, index 3 is
    /// already out of range and the walk ends with that fault.
    /// </summary>
    private static string? Check(LevelManager level, int mission, MissionAddress address)
    {
        int of = address.Of != 0 ? address.Of : mission;
        Transform? at = address.Root switch
        {
            AddressRoot.Marker => MarkerOf(level, of)?.Transform,
            AddressRoot.Specifics => SpecificsOf(level, of)?.Transform,
            _ => null,
        };
        int first = 0;
        // The hand is an array of objects with no common parent to walk from, so Path[0] picks an
        // entry from it and only the later indices are child steps. A hand address therefore needs
        // at least one index.
        if (address.Root == AddressRoot.ManagerHand)
        {
            var hand = Hand(level.lbehaviours.m_Manager);
            if (address.Path[0] >= hand.Length) return $"expected an entry, the hand has {hand.Length}";
            at = hand[address.Path[0]].Transform;
            // The name belongs to the entry, not to a child reached from it, so it is compared
            // before the walk goes deeper; KindFault skips the name for hand addresses for the
            // same reason.
            if (address.Name != null && at.GameObject.Name != address.Name)
                return $"expected \"{address.Name}\", found \"{at.GameObject.Name}\"";
            first = 1;
        }
        if (at == null) return "expected the mission's object, found none";
        // An empty marker or specifics path skips this loop, and the root object itself is
        // checked.
        for (int depth = first; depth < address.Path.Length; depth++)
        {
            int index = address.Path[depth];
            if (index >= at.ChildCount) return $"expected child {index} under \"{at.GameObject.Name}\", which has {at.ChildCount}";
            at = at.GetChild(index);
        }
        return KindFault(at.GameObject, address);
    }

    private static string? KindFault(SceneObject found, MissionAddress address)
    {
        string what = $"\"{found.Name}\"";
        if (address.Name != null && address.Root != AddressRoot.ManagerHand && found.Name != address.Name) return $"expected \"{address.Name}\", found {what}";
        // Without a Kind the Tag is not looked at, because the tag is read from the component that
        // Kind finds.
        if (address.Kind == null) return null;
        var components = new List<Component>();
        found.GetComponents(components);
        // A subclass of Kind also counts, and the first match alone is used for the tag check.
        var component = components.FirstOrDefault(address.Kind.IsInstanceOfType);
        if (component == null) return $"expected a {address.Kind.Name}, found {what} without one";
        if (address.Tag == null) return null;
        // A spot can serve several tags, a volume one. Another kind of component gives no tags, so
        // an address that asks one for a tag is reported as a fault.
        string[] tags = component switch
        {
            pickItem spot => spot.Tags,
            StoryVolume volume => new[] { volume.m_Tag },
            _ => Array.Empty<string>(),
        };
        return tags.Contains(address.Tag) ? null : $"expected a {address.Kind.Name} for {address.Tag}, {what} serves {string.Join(", ", tags)}";
    }

    /// <summary>Every pick-up or place spot of the mission has an item that has an in-hand copy with each character it serves.</summary>
    private static IEnumerable<string> SpotFaults(LevelManager level, int mission)
    {
        var specifics = SpecificsOf(level, mission);
        if (specifics == null)
        {
            yield return "expected the mission's specifics object, found none";
            yield break;
        }
        var story = level.lbehaviours;
        var characters = new[] { story.m_Manager, story.m_MaleStaff, story.m_RoomService };
        // Inactive spots count too: a spot can be built switched off, and its item must still fit
        // when it comes into play.
        foreach (var spot in specifics.GetComponentsInChildren<pickItem>(includeInactive: true))
        {
            // The other job types are left out of the item check.
            if (spot.jobtype is not (pickItem.JOBTYPE.PICKUP_ITEM or pickItem.JOBTYPE.PLACE_ITEM)) continue;
            // The checks below read the item's name, so a spot without an item is reported once
            // and skipped.
            if (spot.item == null)
            {
                yield return $"spot \"{spot.GameObject.Name}\": expected an item to {spot.jobtype}, found none";
                continue;
            }
            foreach (var tag in spot.Tags)
            {
                // A missing character is passed over here and shows up as a fault only if a spot
                // serves its tag.
                var character = characters.FirstOrDefault(c => c != null && c.CompareTag(tag));
                if (character == null) yield return $"spot \"{spot.GameObject.Name}\": expected a character tagged {tag}, found none";
                else if (!Hand(character).Any(entry => entry.Name == spot.item.Name))
                    yield return $"spot \"{spot.GameObject.Name}\": expected \"{spot.item.Name}\" among the in-hand items of {character.Name}";
            }
        }
    }

    /// <summary>
    /// A missing character or one without a JobExecutor or item list counts as an empty hand, so
    /// callers report a fault such as "the hand has 0".
    /// </summary>
    private static SceneObject[] Hand(SceneObject character) =>
        character?.GetComponent<JobExecutor>()?.m_InHandItems ?? Array.Empty<SceneObject>();

    private static SceneObject? MarkerOf(LevelManager level, int mission) => mission switch
    {
        1 => level.m_l1PlayerPosition, 2 => level.m_l2PlayerPosition, 3 => level.m_l3PlayerPosition,
        4 => level.m_l4PlayerPosition, 5 => level.m_l5PlayerPosition, 6 => level.m_l6PlayerPosition,
        7 => level.m_l7PlayerPosition, 8 => level.m_l8PlayerPosition, 9 => level.m_l9PlayerPosition,
        10 => level.m_l10PlayerPosition, _ => null,
    };

    private static SceneObject? SpecificsOf(LevelManager level, int mission) => mission switch
    {
        1 => level.m_l1Specifics, 2 => level.m_l2Specifics, 3 => level.m_l3Specifics,
        4 => level.m_l4Specifics, 5 => level.m_l5Specifics, 6 => level.m_l6Specifics,
        7 => level.m_l7Specifics, 8 => level.m_l8Specifics, 9 => level.m_l9Specifics,
        10 => level.m_l10Specifics, _ => null,
    };
}
