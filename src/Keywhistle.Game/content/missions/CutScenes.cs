#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// The two cut scenes: 0, a short tour of the lobby when the new manager arrives (mission 1); 1, the dismissal of
/// the room-service employee in the office, where the talk panel's three lines appear one after another, each long
/// enough on screen to be read before control is handed back a second before the end (mission 4).
/// </summary>
public static class CutScenes
{
    public static void Build(HotelContext ctx)
    {
        var manager = ctx.LevelManagerObject.GetComponent<CutSceneManager>()!;
        for (int i = 0; i < 2; i++)
        {
            var director = new SceneObject("Director " + i, ctx.LevelManagerObject);
            manager.sequencePlayers.Add(director.AddComponent<SequencePlayer>());
        }
        manager.timelines.Add(Tour(ctx));
        manager.timelines.Add(Dismissal(ctx));
    }

    private static Quaternion Look(Vector3 from, Vector3 at) => MathX.LookRotation(at - from, Vector3.UnitY);

    private static Sequence Tour(HotelContext ctx)
    {
        var staff = ctx.Cast.MaleStaff;
        var p0 = new Vector3(0, 7.5f, -12f); var p1 = new Vector3(-4, 4.5f, -6f); var p2 = new Vector3(-4.5f, 2.4f, -4.2f); var p3 = new Vector3(0, 4f, -9.5f);
        return new Sequence("Lobby tour", 5.5)
            .AddCameraKey(0, p0, Look(p0, ReceptionDesk))
            .AddCameraKey(1.8, p1, Look(p1, new Vector3(-7.5f, 1.2f, -1.5f)))
            .AddCameraKey(3.6, p2, Look(p2, new Vector3(-7.5f, 1.5f, -1.5f)))
            .AddCameraKey(5.5, p3, Look(p3, ReceptionDesk))
            .SetTrigger(2.0, staff.GetComponent<Animator>()!, "talkA");
    }

    private static Sequence Dismissal(HotelContext ctx)
    {
        var panel = ctx.Hud.TalkPanel;
        var manager = ctx.Cast.Manager.GetComponent<Animator>()!;
        var staff = ctx.Cast.RoomService.GetComponent<Animator>()!;
        var p0 = new Vector3(-12.5f, 2.8f, -5.5f); var p1 = new Vector3(-14.5f, 2f, -4.2f); var p2 = new Vector3(-12.3f, 2.6f, -6.2f);
        var focus = OfficeDoorInside + new Vector3(-2, 1.3f, 0.5f);
        return new Sequence("Dismissal", 12)
            .AddCameraKey(0, p0, Look(p0, focus))
            .AddCameraKey(6, p1, Look(p1, focus))
            .AddCameraKey(12, p2, Look(p2, focus))
            .SetActive(0.2, panel, true)
            .SetActive(0.2, panel.Transform.GetChild(0).GameObject, true)
            .SetActive(0.2, panel.Transform.GetChild(1).GameObject, false)
            .SetActive(0.2, panel.Transform.GetChild(2).GameObject, false)
            .SetTrigger(0.4, staff, "talkA")
            .SetActive(3.0, panel.Transform.GetChild(1).GameObject, true)
            .SetTrigger(3.2, manager, "talkB")
            .SetActive(6.5, panel.Transform.GetChild(2).GameObject, true)
            .SetTrigger(6.7, staff, "talkA");
    }
}
