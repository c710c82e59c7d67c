namespace Flagfall.Engine;

/// <summary>Hears that another collider has begun to overlap one on the same node. One of the two must be a trigger.</summary>
public interface ITriggerEnter
{
    void OnTriggerEnter(Collider other);
}

/// <summary>Hears of an overlap in every fixed step after the one in which it began.</summary>
public interface ITriggerStay
{
    void OnTriggerStay(Collider other);
}

/// <summary>Hears that an overlap has ended, also because the other collider was switched off or destroyed.</summary>
public interface ITriggerExit
{
    void OnTriggerExit(Collider other);
}

/// <summary>Hears the pointer go down on its node's collider.</summary>
public interface IColliderPress
{
    void OnPress();
}

/// <summary>Hears of every frame for which a press that began on its node's collider is held, wherever the pointer is now.</summary>
public interface IColliderDrag
{
    void OnDrag();
}

/// <summary>Hears of every frame that the pointer spends over its node's collider.</summary>
public interface IColliderOver
{
    void OnOver();
}

/// <summary>Hears the end of a press that began on its node's collider, wherever the pointer is now.</summary>
public interface IColliderRelease
{
    void OnRelease();
}

/// <summary>Hears a press that both began and ended on its node's collider.</summary>
public interface IColliderClick
{
    void OnClick();
}
