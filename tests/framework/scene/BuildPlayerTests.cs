/*
 * Checks buildPlayer, which puts a new model, ragdoll and settings on a character, from two sides.
 * The first two tests open the sample-builders scene, where the hero has already been refitted
 * when play begins, and look at the result in use and at a late build having no effect. The last
 * two put a bare builder in an empty scene and give it a settings template, chosen by name from
 * its list or set directly in its own field. Each test opens its own play and disposes of it at
 * the end.
 */
using Tavrin.Characters;
using Tavrin.Content;
using Tavrin.SceneTools;
using static Tavrin.Engine.HumanBone;

namespace Tavrin.Tests.SceneTools;

public class BuildPlayerTests
{
    /// <summary>
    /// The stages build on one another: the bones are compared while the hero stands, then the same
    /// hero walks, arms, fires and is killed, and the ragdoll is judged last.
    /// </summary>
    [Fact]
    public void The_hero_refitted_as_the_yard_was_built_walks_aims_and_dies_into_a_steady_ragdoll_of_the_new_bones()
    {
        using var play = Play.Named("sample-builders");
        var body = play.Hero.Object;
        var builder = body.Require<buildPlayer>();
        var ragdoll = body.Require<ragdollBuilder>();
        var model = builder.currentCharacterModel;
        // A finished build leaves the model in the current slot and empties the slot for the new
        // one, so these lines tell a completed build from one still waiting.
        Assert.Equal("New Model", model.Name);
        Assert.Null(body.Transform.Find("Model Holder"));
        Assert.Null(builder.newCharacterModel);

        // The character's animator, its mesh and its ragdoll are all the new model's.
        var animator = body.Require<Animator>();
        Assert.True(animator.Skeleton!.IsWithin(model.Transform), "skeleton");
        var newBones = model.Require<Animator>();
        // The model keeps an Animator of its own, from which the bones below are read, but it has
        // no controller; the animator on the body works the same skeleton.
        Assert.Null(newBones.Controller);
        Assert.Same(BuildersSample.NewFigure.Mesh, model.GetInChildren<SkinnedMeshRenderer>()!.Mesh);
        Assert.Same(newBones.GetBone(Hips), ragdoll.pelvis);
        Assert.Same(newBones.GetBone(RightHand), play.Hero.weaponsManager.rightHandTransform);

        Assert.Equal(11, ragdoll.bones.Count);
        Assert.Equal(11, model.GetAllInChildren<Body>().Count);
        // Ten joints for eleven bodies, since the bones form a tree and its root hangs from
        // nothing.
        Assert.Equal(10, model.GetAllInChildren<Joint>().Count);
        // The pelvis takes 16 of the 80, a fifth. The sum would show a bone that was missed or
        // weighed wrongly.
        Assert.Equal(16, ragdoll.pelvis.Require<Body>().Mass, 0.01f);
        Assert.Equal(80, model.GetAllInChildren<Body>().Sum(b => b.Mass), 0.01f);
        foreach (var knee in new[] { ragdoll.leftKnee, ragdoll.rightKnee })
            Assert.Equal((-80f, 0f), (knee.Require<RagdollJoint>().LowTwist, knee.Require<RagdollJoint>().HighTwist));

        var start = body.Transform.Position;
        play.Hold(Key.W);
        play.Seconds(1);
        play.Release(Key.W);
        Assert.True(Vec3.Distance(start, body.Transform.Position) > 1.5f, "never walked");
        var arms = play.Hero.weaponsManager;
        play.Seconds(0.6f);
        // Key 1 is pressed only when no weapon is in use. Either way the wait below runs until the
        // weapon is out and has stopped moving, so the magazine is counted and the shot fired from
        // a settled state.
        if (!arms.isUsingWeapons())
            play.Press(Key.Alpha1);
        play.Until(() => arms.isUsingWeapons() && !arms.weaponsAreMoving(), seconds: 4);
        var pistol = arms.getIKWeaponSystem("Pistol").weaponSystemManager;
        int loaded = pistol.getProjectilesInMagazine();
        // Aiming may be over before the half second is up, so it is sampled throughout and kept
        // once seen, not read at the end.
        bool aimed = false;
        play.FireAt(BuildersSample.GuardAt + Vec3.Up * 1.2f);
        play.Seconds(0.5f, () => aimed |= arms.isAimingWeapons());
        Assert.True(aimed, "never aimed");
        Assert.True(pistol.getProjectilesInMagazine() < loaded, "never fired");

        body.Require<Tavrin.Health.health>().killCharacter();
        // Three seconds let the fall die down. After that the pelvis may drift less than 5 cm in
        // one more second, must lie between height 0 and 0.5, and no part may move at 0.5 or
        // faster.
        play.Seconds(3);
        Assert.Equal(ragdollActivator.ragdollState.ragdolled, body.Require<ragdollActivator>().currentState);
        var lying = ragdoll.pelvis.Position;
        play.Seconds(1);
        Assert.True(Vec3.Distance(lying, ragdoll.pelvis.Position) < 0.05f, $"{lying} to {ragdoll.pelvis.Position}");
        Assert.InRange(lying.Y, 0, 0.5f);
        foreach (var part in model.GetAllInChildren<Body>())
            Assert.True(part.Velocity.Length < 0.5f, $"{part.Object.Name} moves at {part.Velocity}");
    }

    /// <summary>
    /// The slot is filled by hand and the build called while the scene runs; the hero must keep its
    /// model and the other figure must stay outside its hierarchy.
    /// </summary>
    [Fact]
    public void Once_the_scene_runs_a_build_changes_nothing()
    {
        using var play = Play.Named("sample-builders");
        var builder = play.Hero.Object.Require<buildPlayer>();
        var model = builder.currentCharacterModel;
        var another = new SceneObject("Another Model");
        People.Dress(another, Figures.Guard);
        builder.newCharacterModel = another;
        builder.buildCharacter();
        Assert.Same(model, builder.currentCharacterModel);
        Assert.False(another.Transform.IsWithin(play.Hero.Transform));
    }

    /// <summary>
    /// Makes an on/off setting: useRegularValue marks that regularValue carries it, as
    /// useFloatValue does for floatValue further down.
    /// </summary>
    static buildPlayer.settingsInfo Setting(string name, bool value) =>
        new()
        {
            Name = name,
            useRegularValue = true,
            regularValue = value,
        };

    [Fact]
    public void An_enemy_built_from_the_soldier_template_takes_its_settings_and_its_name_whatever_the_case()
    {
        using var play = Play.Empty();
        var enemyFlag = Setting("AI Is Enemy", false);
        var template = new characterSettingsTemplate
        {
            Name = "Soldier Settings",
            characterTemplateID = 7,
            settingsInfoCategoryList =
            [
                new() { Name = "AI", settingsInfoList = [Setting("ai is enemy", false), Setting("Can Crouch", true)] },
            ],
        };
        var crouch = Setting("Can Crouch", false);
        var builder = new SceneObject("Builder").Add(
            new buildPlayer
            {
                characterTemplateID = 7,
                settingsInfoCategoryList = [new() { Name = "ai", settingsInfoList = [enemyFlag, crouch] }],
                characterSettingsTemplateInfoList = [new() { Name = "Soldier", template = template }],
            }
        );
        // Both events write to one list, so it shows their order as well: the enemy flag comes
        // first, as it does in the builder's own list.
        var raised = new List<string>();
        crouch.eventToEnableActiveValue.Listen(() => raised.Add("crouch on"));
        enemyFlag.eventToEnableActiveValue.Listen(() => raised.Add("enemy on"));

        // The template turns crouch from false to true but holds false for the enemy flag, so the
        // true asserted for that flag has to come from this call. "soldier" finds the template
        // listed as "Soldier", and the object's new name keeps the spelling passed here.
        builder.setCharacterSettingsStatus(false, true, true, false, "soldier", true);
        builder.adjustSettings();

        Assert.Equal("AI Enemy soldier", builder.Object.Name);
        Assert.True(crouch.regularValue);
        Assert.True(enemyFlag.regularValue);
        Assert.Equal(["enemy on", "crouch on"], raised);
    }

    [Fact]
    public void A_template_of_another_character_loads_with_a_warning_and_unmatched_settings_keep_their_values()
    {
        using var play = Play.Empty();
        // Has no counterpart in the template, so its 3 must survive the load.
        var kept = new buildPlayer.settingsInfo
        {
            Name = "Jump Height",
            useFloatValue = true,
            floatValue = 3,
        };
        var speed = new buildPlayer.settingsInfo
        {
            Name = "Walk Speed",
            useFloatValue = true,
            floatValue = 1,
        };
        var builder = new SceneObject("Builder").Add(
            new buildPlayer
            {
                characterTemplateID = 1,
                settingsInfoCategoryList = [new() { Name = "Moves", settingsInfoList = [speed, kept] }],
                newCharacterSettingsTemplate = new()
                {
                    characterTemplateID = 2,
                    settingsInfoCategoryList =
                    [
                        new()
                        {
                            Name = "moves",
                            settingsInfoList =
                            [
                                new()
                                {
                                    Name = "walk speed",
                                    useFloatValue = true,
                                    floatValue = 5,
                                },
                            ],
                        },
                    ],
                },
            }
        );
        // Ids 1 and 2 differ, which gives the warning but does not stop the load: the speed still
        // goes from 1 to 5.
        play.Expect("The character template id don't match");
        builder.loadSettingsListFromFile();
        Assert.Equal(5, speed.floatValue);
        Assert.Equal(3, kept.floatValue);
        // Two, the number of the builder's settings, though the template has only one.
        Assert.Equal(2, builder.temporalSettingsInfoList.Count);
    }
}
