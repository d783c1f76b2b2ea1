namespace Velvetine.Engine.Physics;

/// <summary>A registration of a trigger; it is live while the trigger still carries the same id.</summary>
internal readonly record struct TriggerEntry(BoxTrigger Trigger, int Id)
{
    public bool IsLive => Trigger.RegistrationId == Id;
}
