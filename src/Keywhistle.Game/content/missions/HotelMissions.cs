/*
 * Fills the level manager's fields that ToolsPlacement later reads for missions 1 and 4, so it has
 * to run first. The cast and the HUD must already exist, since the missions and cut scenes take
 * characters and panels from the context.
 */
#nullable enable
using Keywhistle.Platform;

/// <summary>Builds every mission's position marker and specifics object under the level manager.</summary>
public static class HotelMissions
{
    public static void Build(HotelContext ctx)
    {
        var level = ctx.LevelManager;
        var parent = ctx.LevelManagerObject;
        (level.m_l1PlayerPosition, level.m_l1Specifics) = Mission01.Build(ctx, parent);
        (level.m_l2PlayerPosition, level.m_l2Specifics) = Mission02.Build(ctx, parent);
        (level.m_l3PlayerPosition, level.m_l3Specifics) = Mission03.Build(ctx, parent);
        (level.m_l4PlayerPosition, level.m_l4Specifics) = Mission04.Build(ctx, parent);
        (level.m_l5PlayerPosition, level.m_l5Specifics) = Mission05.Build(ctx, parent);
        (level.m_l6PlayerPosition, level.m_l6Specifics) = Mission06.Build(ctx, parent);
        (level.m_l7PlayerPosition, level.m_l7Specifics) = Mission07.Build(ctx, parent);
        (level.m_l8PlayerPosition, level.m_l8Specifics) = Mission08.Build(ctx, parent);
        (level.m_l9PlayerPosition, level.m_l9Specifics) = Mission09.Build(ctx, parent);
        // Mission 10 shares mission 9's start marker, so this copy must follow mission 9's
        // assignment.
        level.m_l10PlayerPosition = level.m_l9PlayerPosition;
        level.m_l10Specifics = Mission09.BuildMission10(ctx, parent);
        // Appends to the cut-scene manager's lists, so a second call would add duplicates.
        CutScenes.Build(ctx);
    }
}
