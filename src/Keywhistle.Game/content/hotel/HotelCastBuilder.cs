#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// Builds the hotel's characters with their looks, tags, layers, walking and job components, in-hand items and the
/// manager's guidance arrow. Characters a mission brings in start hidden; the set-ups show them.
/// </summary>
public static class HotelCastBuilder
{
    public static HotelCast Build(HotelContext ctx)
    {
        var hud = ctx.Hud;
        var cast = new HotelCast();
        // The cooking gesture starts the manager's cooking routine; nothing else plays "craft" with this effect.
        var managerController = HumanoidController.Build(new RigStateEvent(HumanoidController.Craft, 0.3f, "Cooking"));
        var shared = HumanoidController.Build();

        cast.Manager = Playable("Manager", CastTags.Manager, HotelCast.ManagerLook, managerController, hud, EntranceInside, 0);
        AddArrow(cast.Manager);
        cast.ManagerHand.AddRange(ManagerHandItems(cast.Manager, ctx.Mission));
        cast.Manager.GetComponent<PlayerController>()!.m_InHandItems = cast.ManagerHand.ToArray();

        // Three more staff the player can be switched to; they wait in the corridor.
        var bellboy = Playable("Bellboy", "Bellboy", HotelCast.TraineeLook, shared, hud, new Vector3(-20, 0, 8), 90);
        var housekeeper = Playable("Housekeeper", "Housekeeper", HotelCast.RoomServiceLook with { Shirt = Palette.PaleBlue }, shared, hud, new Vector3(-21.5f, 0, 8), 90);
        var porter = Playable("Porter", "Porter", HotelCast.StaffLook with { Shirt = Palette.Purple }, shared, hud, new Vector3(21, 0, 8), -90);
        foreach (var p in new[] { bellboy, housekeeper, porter }) AddArrow(p);
        cast.Players = new[] { cast.Manager, bellboy, housekeeper, porter };

        cast.Receptionist = Walker("Receptionist", CastTags.Receptionist, HotelCast.ReceptionistLook, shared, ReceptionBehind, 180, Layers.Staff);
        cast.MaleStaff = Walker("Male staff", CastTags.MaleStaff, HotelCast.StaffLook, shared, new Vector3(-7.5f, 0, -1.5f), 90, Layers.Staff);
        cast.RoomService = Walker("Room service", CastTags.RoomService, HotelCast.RoomServiceLook, shared, new Vector3(7.5f, 0, 2.5f), -90, Layers.Staff);
        cast.Security = Walker("Security", CastTags.Security, HotelCast.SecurityLook, shared, new Vector3(4.8f, 0, -7.6f), -20, Layers.Staff);
        cast.GroceryMan = Walker("Grocery man", CastTags.GroceryMan, HotelCast.GroceryLook, shared, new Vector3(-3, 0, -17), 0, Layers.Staff, active: false);
        cast.Chef = Walker("Chef", CastTags.Chef, HotelCast.ChefLook, shared, new Vector3(-31, 0, 14.2f), 0, Layers.Staff, active: false);
        cast.Waitress = Walker("Waitress", CastTags.Waitress, HotelCast.WaitressLook, shared, new Vector3(-31, 0, 15.6f), 180, Layers.Staff, active: false);
        cast.Father = Walker("Father", CastTags.Father, HotelCast.FatherLook, shared, new Vector3(-1.0f, 0, -7.9f), 0, Layers.Guests, active: false);
        cast.Mother = Walker("Mother", CastTags.Mother, HotelCast.MotherLook, shared, new Vector3(0.1f, 0, -8.1f), 0, Layers.Guests, active: false);
        cast.Son = Walker("Son", CastTags.Son, HotelCast.SonLook, shared, new Vector3(1.1f, 0, -7.6f), 0, Layers.Guests, active: false);
        cast.Daughter = Walker("Daughter", CastTags.Daughter, HotelCast.DaughterLook, shared, new Vector3(-2.0f, 0, -7.6f), 0, Layers.Guests, active: false);

        var patrol = cast.Security.AddComponent<Patrol>();
        patrol.points = new[] { new Vector3(4.8f, 0, -7.6f), new Vector3(8.2f, 0, -13f), new Vector3(-8f, 0, -13f), new Vector3(-4.6f, 0, -7.6f) };
        cast.Security.GetComponent<NavAgent>()!.Speed = 1.3f;

        cast.MaleStaffHand.AddRange(StaffHandItems(cast.MaleStaff, "Chair"));
        cast.MaleStaff.AddComponent<AIController>().m_InHandItems = cast.MaleStaffHand.ToArray();
        cast.RoomServiceHand.AddRange(StaffHandItems(cast.RoomService, "Vase"));
        cast.RoomService.AddComponent<AIController>().m_InHandItems = cast.RoomServiceHand.ToArray();
        return cast;
    }

    private static SceneObject Playable(string name, string tag, RigLook look, AnimatorController controller, HotelHud hud, Vector3 at, float yaw)
    {
        var character = HumanoidRig.Build(name, look, RigBody.Player, controller);
        character.Tag = tag;
        character.Layer = Layers.PlayerCharacters;
        character.Transform.Position = at;
        character.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var controllerBehaviour = character.AddComponent<PlayerController>();
        controllerBehaviour.m_PickUpButton = hud.PickUpButton.GameObject;
        controllerBehaviour.m_UseShovelButton = hud.UseShovelButton.GameObject;
        var joystick = character.AddComponent<JoystickEvent>();
        joystick.stick = hud.Stick;
        joystick.Enabled = false;
        return character;
    }

    private static SceneObject Walker(string name, string tag, RigLook look, AnimatorController controller, Vector3 at, float yaw, int layer, bool active = true)
    {
        var character = HumanoidRig.Build(name, look, RigBody.Walker, controller);
        character.Tag = tag;
        character.Layer = layer;
        character.Transform.Position = at;
        character.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var agent = character.GetComponent<NavAgent>()!;
        agent.Speed = 2.2f;
        // Equal to the distance at which a walk counts as arrived, so a walker stops when it reports arrival.
        agent.StoppingDistance = 0.2f;
        character.AddComponent<HumanAIMovement>();
        character.SetActive(active);
        return character;
    }

    /// <summary>The guidance arrow: a bright chevron above the head that points at the task's place.</summary>
    private static void AddArrow(SceneObject character)
    {
        var arrow = new SceneObject("Arrow", character, active: false);
        arrow.Transform.LocalPosition = new Vector3(0, 2.35f, 0);
        arrow.AddComponent<Pointer>();
        Props.Shape(arrow, "Arrow head", ShapeKind.Cone, at: new(0, 0, 0.45f), size: new(0.34f, 0.42f, 0.34f), Colour.Hex(0x3DDC6A), new Vector3(90, 0, 0))
            .GetComponent<MeshShape>()!.Lit = false;
        Props.Shape(arrow, "Arrow shaft", ShapeKind.Box, at: new(0, 0, 0.05f), size: new(0.12f, 0.12f, 0.5f), Colour.Hex(0x2FB457))
            .GetComponent<MeshShape>()!.Lit = false;
    }

    /// <summary>
    /// The manager's in-hand copies. The controllers give entries 0 to 3 roles: 0 and 1 a mission's first and second
    /// item, 2 a tray with its two dishes (a clipboard in the grocery delivery), 3 the fire extinguisher whose first
    /// child is the spray. Entries 0 and 2 are dressed for the mission being loaded; the rest follow by name.
    /// </summary>
    private static IEnumerable<SceneObject> ManagerHandItems(SceneObject manager, int mission)
    {
        var hand = HumanoidRig.HandOf(manager);
        yield return mission == 6 ? HandItems.Shovel(hand) : HandItems.Bag(hand);
        yield return HandItems.KeyCard(hand);
        yield return mission == 6 ? HandItems.Clipboard(hand) : HandItems.Tray(hand);
        yield return HandItems.Extinguisher(hand);
        yield return HandItems.Report(hand);
        yield return HandItems.Keys(hand);
        yield return HandItems.Teddy(hand);
        yield return HandItems.GroceryList(hand);
    }

    private static IEnumerable<SceneObject> StaffHandItems(SceneObject staff, string item)
    {
        var hand = HumanoidRig.HandOf(staff);
        yield return item == "Chair" ? HandItems.Chair(hand) : HandItems.Vase(hand);
    }
}
