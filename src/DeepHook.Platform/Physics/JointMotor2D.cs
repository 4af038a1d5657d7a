namespace DeepHook.Platform.Physics;

/// <summary>A hinge motor: the speed it drives the hinge at, in degrees per second, and the most torque it may use.</summary>
public struct JointMotor2D
{
    public float motorSpeed;
    public float maxMotorTorque;

    public JointMotor2D(float motorSpeed, float maxMotorTorque)
    {
        this.motorSpeed = motorSpeed;
        this.maxMotorTorque = maxMotorTorque;
    }
}
