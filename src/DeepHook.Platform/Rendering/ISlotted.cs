namespace DeepHook.Platform.Rendering;

/// <summary>A member of a <see cref="SlotList{T}"/>: it knows where it sits, or -1 when it is not in one.</summary>
internal interface ISlotted
{
    int slot { get; set; }
}
