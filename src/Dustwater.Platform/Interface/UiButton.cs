using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Interface;

/// <summary>
/// A button that calls a public operation of a behaviour, named by its method name (bind with nameof).
/// A button may carry one integer for the operation (a price, a gun index). The operation is looked up
/// once, at binding or on the first click, and kept as a delegate. A hidden or non-interactable button
/// refuses clicks. An error in the operation follows the engine's rule for errors in hooks.
/// </summary>
public sealed class UiButton : UiElement
{
    private Behaviour? target;
    private string operation = "";
    private int? argument;
    [NotCopied] private OperationBinding binding;

    public Behaviour? Target
    {
        get => target;
        set { target = value; binding = default; }
    }

    /// <summary>The name of the bound method.</summary>
    public string Operation
    {
        get => operation;
        set { operation = value ?? ""; binding = default; }
    }

    /// <summary>The integer passed to the operation, or null for an operation without one.</summary>
    public int? Argument
    {
        get => argument;
        set { argument = value; binding = default; }
    }

    public string Label { get; set; } = "";
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Drawn as out of reach (greyed, its label in <see cref="DimmedLabelColor"/>) but still pressable,
    /// so that pressing it can say why it cannot be had now: a price the money does not cover.
    /// </summary>
    public bool Dimmed { get; set; }

    public Rgba DimmedLabelColor { get; set; } = new(255, 130, 110);

    public Rgba Color { get; set; } = new(200, 140, 60);
    public Rgba DisabledColor { get; set; } = new(120, 110, 100);
    public Rgba LabelColor { get; set; } = Rgba.White;

    /// <summary>In reference pixels.</summary>
    public float FontSize { get; set; } = 28;

    /// <summary>In reference pixels.</summary>
    public float CornerRadius { get; set; } = 14;

    /// <summary>True while the pointer went down on this button and has not been lifted yet.</summary>
    [field: NotCopied] public bool IsHeldDown { get; internal set; }

    public bool IsBound => target is not null && operation.Length > 0;

    /// <summary>Binds the button to an operation of a behaviour; the operation must exist.</summary>
    public UiButton Bind(Behaviour behaviour, string operationName, int? operationArgument = null)
    {
        target = behaviour;
        operation = operationName;
        argument = operationArgument;
        binding = OperationBinding.Resolve(behaviour, operationName, operationArgument.HasValue);
        return this;
    }

    /// <summary>Whether a click now would call the operation.</summary>
    public bool CanClick => IsBound && Interactable && IsShown && !target!.Destroyed;

    /// <summary>Calls the bound operation; returns false (and calls nothing) when the button is hidden, not interactable or unbound.</summary>
    public bool Click()
    {
        if (!CanClick) return false;
        if (!binding.IsBound) binding = OperationBinding.Resolve(target!, operation, argument.HasValue);
        if (Scene.TryGetSystem<InterfaceSystem>() is { ClickCue.Length: > 0 } ui) Engine.Sound.Play(ui.ClickCue);
        // A button's operation is one event of its own: its saves land as one.
        using var hold = Engine.HoldSaves();
        try
        {
            binding.Invoke(argument ?? 0);
        }
        catch (Exception e) when (!Engine.RethrowHookErrors)
        {
            Engine.ReportHookError(target!, e);
        }
        return true;
    }
}
