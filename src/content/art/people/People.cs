namespace Tavrin.Content;

/// <summary>Puts people into scenes.</summary>
public static class People
{
    /// <summary>Gives a character a figure's model, and an animator that plays the base controller on it.</summary>
    /// <param name="modelParent">Where below the character the model goes, if not directly under it.</param>
    public static Animator Dress(SceneObject character, Figure figure, SceneObject? modelParent = null)
    {
        var model = Model(modelParent == null ? character : modelParent, figure);
        var animator = character.GetOrAdd<Animator>();
        (animator.Skeleton, animator.Controller) = (model.Transform, BaseController.Shared);
        return animator;
    }

    /// <summary>Makes "Model", and below it "Skin", "Skeleton", "Hips" and the other bones, at rest.</summary>
    public static SceneObject Model(SceneObject parent, Figure figure)
    {
        var model = parent.AddChild("Model");
        model.Transform.LocalScale = Vec3.One * figure.Height / Figure.StandardHeight;
        var bones = HumanSkeleton.Build(model.AddChild("Skeleton"));
        model.AddChild("Skin").Add(new SkinnedMeshRenderer { Mesh = figure.Mesh, Bones = bones }).Bind();
        return model;
    }
}
