using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Content;

public static class CompanionBuilder
{
    /// <summary>
    /// For scenes in which the player switches between heroes: while another is played, this one follows, fights with its
    /// own guns and takes orders. Call it on each of them, and <see cref="StartsWith"/> on the managers.
    /// </summary>
    public static CharacterRig CanBeCompanion(this CharacterRig rig)
    {
        rig.AddMind(Skill.Regular.Sight);
        rig.AddFirearmsBrain(Skill.Regular, secondsPerShot: 0.5f);
        rig.KeepsCompany();
        rig.Mind.Enabled = rig.Navigation.Enabled = false;
        rig.Mind.AIPaused = true;

        var friends = rig.Part<friendListManager>();
        friends.eventToSetCharacterAsAI.Add(rig.Directory, true, static (hero, byAI) => HandOver(hero, byAI));
        friends.eventToSetCharacterAsPlayer.Add(rig.Directory, false, static (hero, byAI) => HandOver(hero, byAI));

        var order = rig.Body.Require<remoteEventSystem>().Entry(friends.switchCharacterOrderName);
        order.useTransformOnEvent = true;
        order.eventToActiveTransform.Add(
            rig.Directory,
            static (_, hero) =>
                SceneManagers.Find<playerCharactersManager>().setAsCurrentCharacterToControlByPlayerTransform(hero)
        );
        return rig;
    }

    /// <summary>Gives the player this hero, and makes companions of the others.</summary>
    public static void StartsWith(this Managers managers, CharacterRig hero) =>
        managers.Root.Add(new FirstPick { Hero = hero.Body });

    static void HandOver(playerComponentsManager hero, bool byAI)
    {
        var friends = hero.mainFriendListManager;
        if (friends.menuOpened)
            friends.closeFriendMenu();
        friends.setUsedByAIState(byAI);

        hero.mainPlayerController.changeControlInputType(byAI);
        hero.mainPlayerInputManager.inputEnabled = !byAI;
        hero.mainPlayerCamera.setUsedByAIState(byAI);
        hero.mainPlayerCamera.enableOrDisableAICamera(byAI);

        // A follower's camera sits in its head, which would fade its own body away for everyone else.
        hero.mainPlayerCamera.Get<playerCullingSystem>()?.setPauseCullingState(byAI);
        hero.mainPlayerWeaponsManager.setUsedByAIState(byAI);
        hero.mainRagdollActivator.setUsedByAIState(byAI);
        hero.mainUsingDevicesSystem.setUsedByAIState(byAI);
        hero.mainGrabObjects.setUsedByAIState(byAI);
        ShowScreens(hero.mainPauseManager, !byAI);
        ShowMarkers(hero.mainPlayerScreenObjectivesSystem, !byAI);
        SetThinking(hero.Require<findObjectivesSystem>(), byAI);
    }

    /// <summary>
    /// A follower's HUD and menus are hidden, and its hub stops: as it stops in the middle of the fade in from black, the
    /// menus' canvas has to go too, or the darkness would hang over the player's view.
    /// </summary>
    static void ShowScreens(menuPause hub, bool shown)
    {
        foreach (var screen in hub.getCanvasInfoList())
            screen.mainCanvas.Enabled = shown;
        hub.Enabled = shown;
    }

    /// <summary>
    /// A follower's markers go with his HUD: placed from his own view, the marks over the foes that he sees stood on the
    /// player's screen where no foe stood, one of them over photo mode's keys.
    /// </summary>
    static void ShowMarkers(Tavrin.Progression.playerScreenObjectivesSystem markers, bool shown)
    {
        if (markers != null && markers.objectiveIconParent.GetInParents<Canvas>() is { } canvas)
            canvas.Enabled = shown;
    }

    static void SetThinking(findObjectivesSystem mind, bool thinking)
    {
        if (!thinking && mind.Enabled)
        {
            mind.removeCurrentPartner();
            mind.resetAITargets();
        }
        mind.Enabled = mind.AINavMeshManager.Enabled = mind.checkThreatsEnabled = thinking;
        mind.AINavMeshManager.pauseAI(!thinking);
        mind.forceFovTriggerToDetectAnythingAround();
    }

    /// <summary>Waits a frame, so that every hero has started as a player's before any is handed over.</summary>
    sealed class FirstPick : Component
    {
        public SceneObject Hero = null!;

        protected override void OnStart() =>
            After(
                Wait.Frame,
                () => Require<playerCharactersManager>().setAsCurrentCharacterToControlByPlayerGameObject(Hero)
            );
    }
}
