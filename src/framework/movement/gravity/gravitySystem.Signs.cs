using Tavrin.Core;

namespace Tavrin.Movement;

// What shows that the power is on: the tint of the model, the gravity arrow and the aiming cursor; with the view,
// remote control and the zero-gravity room that the character is in.
public partial class gravitySystem
{
    public bool changeModelColor;
    public Color powerColor = Color.White;

    /// <summary>Which of the renderer's materials take the tint, by index.</summary>
    public List<bool> materialToChange = [];

    public SceneObject arrow;
    public SceneObject cursor;

    /// <summary>The arrow hides again once gravity is regular and nothing is searched for.</summary>
    public bool checkGravityArrowStateActive = true;

    public bool firstPersonView;
    public bool playerInsideGravityRoom;
    public zeroGravityRoomSystem currentZeroGravityRoom;

    bool arrowLocated,
        cursorLocated,
        cursorActive,
        gravityArrowCurrentlyActive;
    Color tintColor;
    Renderer tintedRenderer;
    Routine colorCoroutine;

    bool ArrowWanted => powerActivated || searchingSurface || !isUsingRegularGravity();

    /// <summary>The renderer whose materials take the tint.</summary>
    public void setMeshCharacter(Renderer mesh) => tintedRenderer = mesh;

    /// <summary>Tints the model toward the power's colour, or back to white.</summary>
    public void changeColor(bool state)
    {
        if (changeModelColor)
            Restart(ref colorCoroutine, Tint(state ? tintColor : Color.White));
    }

    public void setGravityArrowState(bool state)
    {
        if (arrow == null || arrow.Active == state)
            return;

        arrow.Active = state;
        gravityArrowCurrentlyActive = state;
    }

    public void setGravityArrow(SceneObject newArrow)
    {
        arrow = newArrow;
        arrowLocated = arrow != null;
    }

    /// <summary>Told by the camera when the view switches between first and third person.</summary>
    public void changeCameraView(bool firstPerson)
    {
        firstPersonView = firstPerson;
        if (arrowLocated)
            setGravityArrowState(!firstPerson && gravityArrowCurrentlyActive);
        if (grabObjectsManager == null)
            return;

        if (firstPerson)
            grabObjectsManager.setAimingState(true);
        else
            grabObjectsManager.checkIfDropObjectIfNotPhysical(false);
    }

    public void setFirstPersonView(bool state) => firstPersonView = state;

    public void startOverride() => usedByAI = false;

    public void stopOverride() => usedByAI = true;

    public void overrideTurretControlState(bool state) => usedByAI = !state;

    public void setCurrentZeroGravityRoom(zeroGravityRoomSystem room)
    {
        currentZeroGravityRoom = room;
        playerInsideGravityRoom = room != null;
    }

    public zeroGravityRoomSystem getCurrentZeroGravityRoom() => currentZeroGravityRoom;

    public bool isPlayerInsiderGravityRoom() => playerInsideGravityRoom;

    public void addObjectToCurrentZeroGravityRoomSystem(SceneObject item)
    {
        if (currentZeroGravityRoom != null)
            currentZeroGravityRoom.addObjectToRoom(item);
    }

    void PreparePower()
    {
        tintColor = powerColor;
        arrowLocated = arrow != null;
        cursorLocated = cursor != null;
        if (!arrowLocated)
            return;

        if (checkGravityArrowStateActive)
        {
            arrow.Active = false;
            gravityArrowCurrentlyActive = false;
        }
        else
            gravityArrowCurrentlyActive = true;
    }

    void UpdateArrowAndLift()
    {
        if (arrowLocated)
            UpdateArrow();
        if (lifting)
            Lift();
    }

    void UpdateChoice()
    {
        // A menu opened over the view while a way is chosen, as the map, hides the aim with the rest of the HUD.
        bool shown = choosingDirection && (Motor == null || !(Motor.playerMenuActive || Motor.usingSubMenu));
        if (!usedByAI && cursorLocated && cursorActive != shown)
            cursor.Active = cursorActive = shown;
        SlowWhileChoosing();
    }

    void UpdateArrow()
    {
        if (!gravityArrowCurrentlyActive)
        {
            // In first person it stays hidden until the view is back behind the character.
            if (ArrowWanted && !firstPersonView)
                setGravityArrowState(true);
            return;
        }

        var position = Transform.Position;
        var flat = new Vec3(position.X, 0, position.Z);
        if (flat != Vec3.Zero)
        {
            var look = Quat.LookRotation(flat);
            if (look.EulerAngles != Vec3.Zero)
                arrow.Transform.Rotation = look;
        }
        if (checkGravityArrowStateActive && !ArrowWanted)
            setGravityArrowState(false);
    }

    IEnumerator<Wait> Tint(Color target)
    {
        if (tintedRenderer == null)
            yield break;

        var materials = tintedRenderer.Materials;
        for (float t = 0; ; )
        {
            t += Time.Delta;
            if (materials.Length >= materialToChange.Count)
                for (int j = 0; j < materialToChange.Count; j++)
                    if (materialToChange[j] && materials[j].HasProperty("_Color"))
                        materials[j].Color = Color.Lerp(materials[j].Color, target, t);
            yield return Wait.Frame;
            if (t >= 1)
                yield break;
        }
    }
}
