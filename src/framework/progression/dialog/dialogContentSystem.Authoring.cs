using Tavrin.Characters;
using Tavrin.SceneTools;

namespace Tavrin.Progression;

// Building the content from scene code: numbered conversations, lines and answers, the speaker, and the first
// language of the texts.
public partial class dialogContentSystem
{
    public void addNewDialog() => completeDialogInfoList.Add(new() { ID = completeDialogInfoList.Count });

    public void addNewLine(int dialogIndex)
    {
        var lines = completeDialogInfoList[dialogIndex].dialogInfoList;
        lines.Add(new() { ID = lines.Count });
    }

    public void addNewAnswer(int dialogIndex, int lineIndex)
    {
        var answers = completeDialogInfoList[dialogIndex].dialogInfoList[lineIndex].dialogLineInfoList;
        answers.Add(new() { ID = answers.Count });
    }

    public void assignIDToDialog(int newID) => dialogContentID = newID;

    public void assignDialogContentScene(int newScene) => dialogContentScene = newScene;

    /// <summary>
    /// Makes a character the speaker. When it has a character controller, the controller's object speaks, with its
    /// animator, and this content moves to the controller's parent and follows the speaker.
    /// </summary>
    public void setDialogOwnerGameObject(SceneObject newOwner)
    {
        dialogOwner = newOwner;
        if (newOwner == null || newOwner.GetInChildren<playerController>() is not { } controller)
            return;

        dialogOwner = controller.Object;
        mainPlayerController = controller;
        mainAnimator = controller.animator ?? controller.Get<Animator>();
        if (controller.Transform.Parent is { } parent)
            (Transform.Position, Transform.Rotation) = (parent.Position, parent.Rotation);
        if (TryGet(out followObjectPositionSystem follower))
            follower.setObjectToFollow(dialogOwner.Transform);
    }

    public void addDialogToCharacterManually()
    {
        if (newCharacterToAddDialog == null)
            return;
        setDialogOwnerGameObject(newCharacterToAddDialog);
        newCharacterToAddDialog = null;
    }

    /// <summary>Adds to the template an "English" entry that copies every text of this content.</summary>
    public void addDialogContentToTemplate()
    {
        mainDialogContentTemplate?.completeDialogInfoTemplateList.Add(
            new()
            {
                language = "English",
                completeDialogInfoList = completeDialogInfoList.ConvertAll(static dialog => new simpleCompleteDialogInfo
                {
                    Name = dialog.Name,
                    ID = dialog.ID,
                    dialogInfoList = dialog.dialogInfoList.ConvertAll(static line => new simpleDialogInfo
                    {
                        Name = line.Name,
                        ID = line.ID,
                        dialogOwnerName = line.dialogOwnerName,
                        dialogContent = line.dialogContent,
                        dialogLineSound = line.dialogLineSound,
                        dialogLineInfoList = line.dialogLineInfoList.ConvertAll(
                            static answer => new simpleDialogLineInfo
                            {
                                Name = answer.Name,
                                ID = answer.ID,
                                dialogLineContent = answer.dialogLineContent,
                            }
                        ),
                    }),
                }),
            }
        );
    }

    /// <summary>Refreshes the editing view; nothing changes at run time.</summary>
    public void updateComponent() { }
}
