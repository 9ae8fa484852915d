/*
 * Gives a character rig separate parts for its looks and the menus that change them.
 * WearsArmorAndLooks is the way in: it splits the head off the body's mesh, hangs hair and armor
 * on the bones, and lists them in one characterCustomizationManager. That manager then goes to
 * AddWearer, which ties the armor to stats and the inventory, and to AddLooksMenu, which ties
 * sliders and a toggle to the face and hair. The pieces are joined by name, so the same strings
 * must appear in the manager's lists, the templates and the menu's controls. SeenCloseUp serves
 * both pages, and HiddenWithTheBody ties the added renderers to the motor's mesh events.
 */
using Tavrin.Core;
using Tavrin.Inventory;
using Tavrin.Progression;
using objectInfo = Tavrin.Inventory.characterCustomizationManager.characterObjectInfo;
using typeInfo = Tavrin.Inventory.characterCustomizationManager.characterObjectTypeInfo;

namespace Tavrin.Content;

/// <summary>
/// A hero who can be dressed: the head is a mesh of its own with blend shapes for the face, the hair sits over it,
/// armor pieces wait hidden on their bones, and pieces worn from the bag change the stat "Armor". A looks menu sets the
/// face and the hair; an armor page of the inventory turns the camera onto the hero.
/// </summary>
public static class LooksBuilder
{
    public const string ArmorStat = "Armor";
    /// <summary>
    /// One key for three places: the wearer's characterCustomizationMenuName, the looks menu's
    /// menuPanelName and the entry in the hub's menu list. They have to stay equal.
    /// </summary>
    public const string MenuName = "Character Aspect Customization Menu";
    /// <summary>
    /// Names the blend shape in the mesh, its entry in the manager, and the slider that drives it,
    /// besides being the caption the player reads.
    /// </summary>
    public const string FaceWidth = "Face Width";
    public const string Chin = "Chin";
    /// <summary>
    /// Serves as the hair's object name, its accessory type and category, its place in
    /// objectsOnHeadList and the name of its toggle.
    /// </summary>
    public const string HairName = "Hair";
    /// <summary>
    /// Links each piece's fullSetName to the set template of the same name.
    /// </summary>
    public const string IronSet = "Iron Set";

    static readonly Color HairColor = Color.Hex(0x3A2A22);

    public static characterCustomizationManager Looks(this CharacterRig rig) =>
        rig.Part<characterCustomizationManager>();

    /// <summary>Goes after the inventory.</summary>
    public static CharacterRig WearsArmorAndLooks(this CharacterRig rig)
    {
        // A rig that already has a manager is returned untouched, so a second call adds no second
        // head, stat or menu. Inactive children are searched too, so a switched-off model still
        // counts.
        if (rig.Root.GetInChildren<characterCustomizationManager>(includeInactive: true) != null)
            return rig;
        // Has to be fetched before the split, while the body's is the skinned mesh to be found;
        // SplitHead adds another under the same parent.
        var skin = rig.Root.GetInChildren<SkinnedMeshRenderer>(includeInactive: true)!;
        var head = SplitHead(skin);
        var manager = skin.Transform.Parent!.Object.Add(
            new characterCustomizationManager { objectsOnHeadList = [HairName] }
        );
        manager.mainCharacterBaseInfo.characterObjectInfoList.Add(
            new objectInfo
            {
                Name = "Head",
                typeName = "Head",
                elementObject = head.Object,
            }
        );
        // The indices follow the order of the array SplitHead gives to face.BlendShapes: 0 is the
        // width, 1 the chin. Reordering one without the other would make each slider move the
        // wrong feature.
        manager.characterBlendShapeTypeInfoList.Add(
            new()
            {
                Name = "Face",
                mainSkinnedMeshRenderer = head,
                characterBlendShapeInfoList =
                [
                    new() { Name = FaceWidth, blendShapeIndex = 0 },
                    new() { Name = Chin, blendShapeIndex = 1 },
                ],
            }
        );

        var bones = skin.Bones;
        // No offset is passed, because the sphere is already raised 0.1 above the bone within the
        // mesh itself.
        var hair = OnBone(
            bones[(int)HumanBone.Head],
            HairName,
            Meshes.Cached("Hair Cap", static m => m.Paint(HairColor).Sphere(new(0, 0.1f, -0.01f), 0.118f, 12))
        );
        manager.characterAccessoriesTypeInfoList.Add(
            new typeInfo
            {
                Name = HairName,
                categoryName = HairName,
                characterObjectInfoList =
                [
                    new objectInfo
                    {
                        // The hair's name is its own, but its type is "Head", the same type that a
                        // piece for the "Head" slot carries below.
                        Name = HairName,
                        typeName = "Head",
                        elementObject = hair,
                    },
                ],
            }
        );
        // The hair object is left active, so it is listed as worn from the start; the "Wear hair"
        // toggle likewise begins switched on.
        manager.currentAccessoriesList.Add(HairName);

        // The category name is the one AddWearer puts in currentCategoryListToUseActive.
        var pieces = new typeInfo { Name = "Armor", categoryName = "Armor" };
        foreach (var (name, slot, _) in InventoryCatalogue.ArmorPieces)
        {
            // Only two bones are used: a piece whose slot is "Head" hangs on the head, and a piece
            // with any other slot name hangs on the chest.
            var bone = bones[(int)(slot == "Head" ? HumanBone.Head : HumanBone.Chest)];
            // The cache key pairs "Worn" with the piece's name, so each piece has its own entry,
            // apart from meshes cached under a plain name.
            var mesh = Meshes.Cached(("Worn", name), m => InventoryModels.ArmorShape(m, name));
            var worn = OnBone(
                bone,
                name,
                mesh,
                slot == "Head" ? new(0, 0.1f, 0) : new(0, 0.05f, 0.02f),
                slot == "Head" ? 0.95f : 0.9f
            );
            // Whether the object is active is what says that the piece is worn, so all armor
            // starts off.
            worn.Active = false;
            // The two flags are opposites: a "Head" piece sets disableAccesoriesSameTypeName, and
            // its type is shared with the hair, while the others set ignoreDisableSameTypeName.
            pieces.characterObjectInfoList.Add(
                new objectInfo
                {
                    Name = name,
                    typeName = slot,
                    elementObject = worn,
                    disableAccesoriesSameTypeName = slot == "Head",
                    ignoreDisableSameTypeName = slot != "Head",
                }
            );
        }
        manager.characterObjectTypeInfoList.Add(pieces);

        AddWearer(rig, manager);

        // What a saved game keeps of the looks: the blend weights and accessories, and the worn pieces as an inventory.
        var kept = rig.Body.Add(
            new characterCustomizationBlendshapesHelper
            {
                playerGameObject = rig.Body,
                mainCharacterCustomizationManager = manager,
            }
        );
        AddLooksMenu(rig, manager, kept);
        // Comes after the armor loop, because the renderers are gathered into a list once, here. A
        // piece added to the manager later would not be in it and would stay visible when the body
        // is hidden.
        HiddenWithTheBody(
            rig,
            [
                head,
                hair.Require<Renderer>(),
                .. pieces.characterObjectInfoList.Select(static p => p.elementObject.Require<Renderer>()),
            ]
        );

        rig.Managers.AddChild("Worn Pieces")
            .Add(new characterCustomizationInventoryHelper { mainCharacterCustomizationManager = manager });
        return rig;
    }

    /// <summary>
    /// The head, hair and armor are drawn apart from the body's mesh, so they go with it when the view hides the body,
    /// as in first person. Their renderers are switched, not their objects, whose being on is what is worn.
    /// </summary>
    static void HiddenWithTheBody(CharacterRig rig, List<Renderer> looks)
    {
        var motor = rig.Motor;
        // Set along with the two handlers below, which hang on the motor's events for showing and
        // hiding the character's meshes.
        motor.useEventsOnEnableDisableCharacterMeshes = true;
        motor.eventOnEnableCharacterMeshes.Add(
            looks,
            static parts => parts.ForEach(static part => part.Enabled = true)
        );
        motor.eventOnDisableCharacterMeshes.Add(
            looks,
            static parts => parts.ForEach(static part => part.Enabled = false)
        );
    }

    /// <summary>A rigid mesh that follows a bone.</summary>
    static SceneObject OnBone(Transform bone, string name, Mesh mesh, Vec3 offset = default, float scale = 1)
    {
        // Being a child of the bone, the piece moves with it without any skin weights. The offset
        // places the piece, and the scale then sizes the mesh about that point.
        var piece = bone.Object.AddChild(name, offset);
        piece.Transform.LocalScale = Vec3.One * scale;
        piece.AddMesh(mesh, Materials.Glossy);
        return piece;
    }

    /// <summary>
    /// Takes the triangles that follow the head alone out of the body's mesh into a skinned mesh of their own, with the
    /// face's blend shapes: one widens the cheeks, the other draws the chin down.
    /// </summary>
    static SkinnedMeshRenderer SplitHead(SkinnedMeshRenderer skin)
    {
        // Keeps hold of the undivided mesh, since skin.Mesh is replaced further down and the blend
        // shapes are still worked out from this one.
        var body = skin.Mesh!;
        int headBone = (int)HumanBone.Head;
        // A vertex counts only if no other bone has a share in it. One that is mostly on the head
        // but partly on the neck fails, so it stays in the body's mesh and bends with it.
        bool onHead(int v) =>
            body.BoneWeights[v].Bone == headBone
            && (body.BoneWeights[v].OtherShare == 0 || body.BoneWeights[v].Other == headBone);
        var (headTriangles, bodyTriangles) = (new List<int>(), new List<int>());
        for (int t = 0; t < body.Triangles.Length; t += 3)
        {
            // All three corners must be on the head. A triangle across the border, with say two
            // head corners and one neck corner, goes to the body. Each triangle lands in exactly
            // one list, so the two meshes together cover what the one did.
            var target =
                onHead(body.Triangles[t]) && onHead(body.Triangles[t + 1]) && onHead(body.Triangles[t + 2])
                    ? headTriangles
                    : bodyTriangles;
            target.AddRange(body.Triangles.AsSpan(t, 3).ToArray());
        }
        // A new mesh is made and assigned rather than the triangles of the existing one being
        // changed, so any other user of that mesh keeps its head.
        var rest = Copy(body, [.. bodyTriangles]);
        skin.Mesh = rest;

        var face = Copy(body, [.. headTriangles]);
        // Heights in the mesh's own space, not measured from the head bone. A body of other
        // proportions would need other numbers.
        float mouth = 1.6f,
            eyes = 1.645f;
        // Moves vertices sideways in proportion to their distance from the middle, for heights
        // between 1.55 and 1.645. At X = 0.08 the shift is 0.0176 and at X = -0.08 it is -0.0176,
        // so both cheeks go outward and the middle line stays put.
        var widen = body
            .Vertices.Select(
                (v, i) => onHead(i) && v.Y < eyes && v.Y > mouth - 0.05f ? new Vec3(v.X * 0.22f, 0, 0) : Vec3.Zero
            )
            .ToArray();
        // The shift grows from nothing at the mouth's height downward. At Y = 1.5, which is 0.1
        // below, the vertex drops 0.04 and moves 0.025 along Z, so there is no step where the
        // shape begins.
        var chin = body
            .Vertices.Select(
                (v, i) =>
                    onHead(i) && v.Y < mouth ? new Vec3(0, -(mouth - v.Y) * 0.4f, (mouth - v.Y) * 0.25f) : Vec3.Zero
            )
            .ToArray();
        // Both arrays hold one offset per vertex of the whole body, zero off the head, which fits
        // because Copy keeps the full vertex list.
        face.BlendShapes = [new(FaceWidth, widen), new(Chin, chin)];
        var head = skin
            .Transform.Parent!.Object.AddChild("Head Skin")
            .Add(new SkinnedMeshRenderer { Mesh = face, Bones = skin.Bones });
        // The vertices and bones are those of the body, so its bind poses hold for the head
        // unchanged, and the two meshes meet at the neck in every pose.
        head.Bind(skin.BindPoses);
        return head;
    }

    /// <summary>
    /// Takes over all vertex data and changes only the triangles, so that a vertex number means the
    /// same vertex in both halves. Vertices that no triangle uses are carried along. A new
    /// per-vertex field on the mesh has to be added here too.
    /// </summary>
    static Mesh Copy(Mesh mesh, int[] triangles) =>
        new()
        {
            Name = mesh.Name,
            Vertices = mesh.Vertices,
            Triangles = triangles,
            Normals = mesh.Normals,
            UVs = mesh.UVs,
            Colors = mesh.Colors,
            Glow = mesh.Glow,
            BoneWeights = mesh.BoneWeights,
        };

    /// <summary>The armor equipment and its templates: each piece adds to "Armor", and the whole set adds more.</summary>
    static void AddWearer(CharacterRig rig, characterCustomizationManager manager)
    {
        // The stat starts at zero, and its name is the one the piece and set templates refer to.
        rig.AddStat(ArmorStat, 0);
        var pieces = new armorClothPieceTemplateData { Name = "Armor Pieces" };
        // A "Head" piece is worth 10 and any other 20. With one of each, the pieces give 30, and
        // the set's 15 brings the total to 45.
        foreach (var (name, slot, _) in InventoryCatalogue.ArmorPieces)
            pieces.armorClothPieceTemplateList.Add(
                new armorClothPieceTemplate
                {
                    Name = name,
                    fullSetName = IronSet,
                    armorClothStatsInfoList = [new() { Name = ArmorStat, statAmount = slot == "Head" ? 10 : 20 }],
                }
            );
        var sets = new fullArmorClothTemplateData { Name = "Armor Sets" };
        // The set is made of the whole catalogue, so a piece added there also becomes a part of
        // "Iron Set".
        sets.fullArmorClothTemplateList.Add(
            new fullArmorClothTemplate
            {
                Name = IronSet,
                fullArmorPiecesList = [.. InventoryCatalogue.ArmorPieces.Select(static p => p.Name)],
                armorClothStatsInfoList = [new() { Name = ArmorStat, statAmount = 15 }],
            }
        );
        // Read straight away for its quick access slots, which is why the inventory has to be on
        // the rig before the looks.
        var inventory = rig.Inventory();
        var wearer = rig.Body.Add(
            new inventoryCharacterCustomizationSystem
            {
                characterCustomizationMenuName = MenuName,
                mainArmorClothPieceTemplateData = pieces,
                mainFullArmorClothTemplateData = sets,
                currentCategoryListToUseActive = ["Armor"],
                cameraPositionOffset = new(0, 1.5f, 2.6f),
                cameraEulerOffset = new(8, 180, 0),
                mainInventoryManager = inventory,
                mainInventoryQuickAccessSlotsSystem = inventory.mainInventoryQuickAccessSlotsSystem,
                pauseManager = rig.Hub,
                playerTransform = rig.Motor.Transform,
                mainCameraTransform = rig.Camera.mainCamera.Transform,
                mainCameraParent = rig.Camera.mainCamera.Transform.Parent!,
                mainHeadTrack = rig.Part<Characters.headTrack>(),
                mainCharacterCustomizationManager = manager,
                mainRemoteEventSystem = rig.Body.Require<remoteEventSystem>(),
                mainPlayerStatsSystem = rig.Part<playerStatsSystem>(),
                mainHealth = rig.Health,
            }
        );
        rig.Directory.mainInventoryCharacterCustomizationSystem = wearer;
        SeenCloseUp(rig, wearer.eventOnOpenMenu, wearer.eventOnCloseMenu);

        // The inventory's armor page: the camera turns to face the hero while the bag is open.
        var window = inventory.inventoryPanel.Transform.Children[0].Object;
        // The button goes into the first child of the inventory's panel, so that child must remain
        // the window. Passing the opposite of menuOpened makes one button both open and close the
        // page.
        window
            .Button("Armor", Icons.Shield, 130)
            .At(Anchor.TopLeft, 260, -16)
            .OnClick(wearer, static w => w.openOrCloseCustomizationMenu(!w.menuOpened));
    }

    /// <summary>The looks menu: a face page with two sliders and a close look at the face, and a hair page.</summary>
    static void AddLooksMenu(
        CharacterRig rig,
        characterCustomizationManager manager,
        characterCustomizationBlendshapesHelper kept
    )
    {
        var canvas = Theme.Canvas("Looks", rig.Managers, order: 17);
        var page = canvas.Group("Looks Page").Hidden();
        var window = page.Panel("Looks Window", 420, 420).At(Anchor.Left, 40, 0);
        var menu = page.Object.Add(
            new characterAspectCustomizationUISystem
            {
                menuPanelName = MenuName,
                menuPanelObject = page.Object,
                currentCharacterCustomizationManager = manager,
                pauseManager = rig.Hub,
            }
        );
        var header = window.Row("Header", 36, 12).At(Anchor.TopLeft, 24, -20);
        header.Icon(Icons.Star, 28).Tinted(Theme.Accent);
        header.Heading("Looks").Snug();
        window
            .IconButton("Close Looks", Icons.Close)
            .At(Anchor.TopRight, -20, -20)
            .OnClick(menu, static m => m.openOrCloseMenuPanel(false));

        var tabs = window.Row("Tabs", Theme.ControlHeight, 8).At(Anchor.TopLeft, 24, -72);
        var faceTab = tabs.Button("Face", null, 120);
        var hairTab = tabs.Button("Hair Tab", null, 120);
        // The button's object is called "Hair Tab", unlike the hair piece and its toggle, and only
        // the text shown is changed to "Hair".
        hairTab.Object.GetInChildren<Text>()!.Value = "Hair";
        var facePage = window.Column("Face Page", 372, 10).At(Anchor.TopLeft, 24, -132);
        // Lies at the same spot as the face page and starts hidden, so the two never overlap when
        // the window first opens.
        var hairPage = window.Column("Hair Page", 372, 10).At(Anchor.TopLeft, 24, -132).Hidden();

        // One group holds the controls of both pages, the two sliders and the hair toggle.
        var buttons = new characterAspectCustomizationUISystem.characterCustomizationTypeButtonInfo
        {
            Name = "Controls",
        };
        foreach (string shape in (string[])[FaceWidth, Chin])
        {
            facePage.Caption(shape);
            var slider = facePage.Slider(shape, 0, 1, 0, 372);
            // The slider's own object is passed along because the menu's entries are told apart by
            // their buttonObject, which is set to this same object below.
            slider.Changed.Add(
                menu,
                slider.Object,
                static (m, control) => m.checkButtonPressedWithoutCheckIfPreviouslyPressed(control)
            );
            // Added after the menu's handler, as what is stored for saved games is meant to
            // include the change just made.
            slider.Changed.Add(kept, static k => k.storeBlendshapesCustomization());
            // sliderName repeats the blend shape's name from the manager's list, and the starting
            // value is to come from that blend shape instead of the slider's own 0.
            buttons.characterCustomizationButtonInfoList.Add(
                new()
                {
                    Name = shape,
                    buttonObject = slider.Object,
                    isSlider = true,
                    sliderName = shape,
                    setInitialValueFromBlendshape = true,
                }
            );
        }
        var hairToggle = hairPage.Toggle("Wear hair", true, 372);
        hairToggle.Changed.Add(
            menu,
            hairToggle.Object,
            static (m, control) => m.checkButtonPressedWithoutCheckIfPreviouslyPressed(control)
        );
        hairToggle.Changed.Add(kept, static k => k.storeBlendshapesCustomization());
        buttons.characterCustomizationButtonInfoList.Add(
            new()
            {
                Name = HairName,
                toggleName = HairName,
                buttonObject = hairToggle.Object,
                isToggle = true,
            }
        );
        menu.characterCustomizationTypeButtonInfoList.Add(buttons);

        // Each tab hands over its own object, which is matched by the panelButton of its page in
        // the list below.
        faceTab.OnClick(menu, faceTab.Object, static (m, tab) => m.openPanelInfo(tab));
        hairTab.OnClick(menu, hairTab.Object, static (m, tab) => m.openPanelInfo(tab));
        menu.panelCategoryInfoList.Add(
            new()
            {
                Name = "Looks",
                panelInfoList =
                [
                    new()
                    {
                        // The face page brings its own camera place, 0.75 away at about head
                        // height, while the hair page sets none.
                        Name = "Face",
                        panelButton = faceTab.Object,
                        panelObject = facePage.Object,
                        setCameraPositionOnPanel = true,
                        cameraPositionOffset = new(0.2f, 1.62f, 0.75f),
                        cameraEulerOffset = new(4, 195, 0),
                    },
                    new()
                    {
                        Name = "Hair",
                        panelButton = hairTab.Object,
                        panelObject = hairPage.Object,
                    },
                ],
            }
        );

        rig.Hub.ingameMenuInfoList.Add(
            new menuPause.ingameMenuInfo
            {
                Name = MenuName,
                mainIngameMenuPanel = menu,
                menuPanelGameObject = page.Object,
            }
        );
        menu.setPauseManager(rig.Hub);
        // Goes with the handlers added below to the menu's open and close events.
        menu.useEventsOnOpenClostMenu = true;
        SeenCloseUp(rig, menu.eventOnOpenMenu, menu.eventOnCloseMenu);

        // The page stands beside the hero with the world behind it: the HUD's reticle and the mirror's prompt would sit
        // on the face, so the HUD goes while it is open.
        menu.eventOnOpenMenu.Add(rig.Hub, static h => h.enableOrDisablePlayerHUD(false));
        // Undoes the handler above; a change to what opening hides needs its counterpart here.
        menu.eventOnCloseMenu.Add(rig.Hub, static h => h.enableOrDisablePlayerHUD(true));
    }

    /// <summary>While a page looks at the hero from close by, the hero does not fade away as he would from a camera in play.</summary>
    static void SeenCloseUp(CharacterRig rig, EventList opened, EventList closed)
    {
        var fading = rig.CameraRig.Require<Cameras.playerCullingSystem>();
        // The two handlers are a pair: culling is paused on opening and must be resumed on
        // closing, or the hero would no longer fade in play.
        opened.Add(fading, static f => f.setPauseCullingState(true));
        closed.Add(fading, static f => f.setPauseCullingState(false));
    }
}
