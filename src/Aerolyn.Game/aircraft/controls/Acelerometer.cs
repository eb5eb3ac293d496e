namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The tilt scheme: the device's acceleration, turned by a calibration matrix kept in the settings and low-pass
/// filtered, gives the two stick axes.
/// </summary>
public sealed class Acelerometer : AxisMethod
{
    private const string MatrixKey = "AccelCalMatrix";

    // The keys' digits for each row and column, so that saving and loading build no text.
    private static readonly string[,] Keys = MakeKeys();

    private static readonly Vector3 Rest = new(0f, -1f, 0f);

    public float acelerometerUpdateInterval = 1f / 60f;

    public float lowPassKernelWidthInSeconds = 0.2f;

    public float lowpassFilterFactor;

    /// <summary>Tilt sensitivity from the settings.</summary>
    public float sensibility;

    public Matrix4x4 calibrationMatrix;

    public override void Setup()
    {
        lowpassFilterFactor = acelerometerUpdateInterval / lowPassKernelWidthInSeconds;
        sensibility = StateKeeper.Instance.sensitivity;
        LoadCalibrationMatrix();
        values = GetCalibrated();
    }

    public override void Update()
    {
        Vector3 a = GetCalibrated();
        float f = MathX.Clamp01(lowpassFilterFactor);
        values += (a - values) * f;
        x = sensibility * values.X;
        y = -sensibility * values.Z;
        ClampValues();
    }

    /// <summary>The way the device is held now becomes the neutral stick; only the forward tilt is calibrated.</summary>
    public void CalibrateAccelerometer()
    {
        Vector3 g = Controls.Acceleration;
        Quaternion q = Rotations.FromToRotation(Rest, new Vector3(0f, g.Y, g.Z));
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(q), out calibrationMatrix);
    }

    /// <summary>The calibration's rotation applied to the current acceleration.</summary>
    public Vector3 GetCalibrated() => Vector3.TransformNormal(Controls.Acceleration, calibrationMatrix);

    public void ClampValues()
    {
        x = Math.Clamp(x, -1f, 1f);
        y = Math.Clamp(y, -1f, 1f);
    }

    /// <summary>The settings keys of the sixteen elements, row by row.</summary>
    public static IEnumerable<string> CalibrationKeys
    {
        get
        {
            for (int row = 0; row < 4; row++)
            {
                for (int column = 0; column < 4; column++)
                {
                    yield return Keys[row, column];
                }
            }
        }
    }

    /// <summary>The elements of no calibration, for the same keys: the device held at rest gives no stick.</summary>
    public static IEnumerable<float> NeutralCalibration
    {
        get
        {
            for (int row = 0; row < 4; row++)
            {
                for (int column = 0; column < 4; column++)
                {
                    yield return row == column ? 1f : 0f;
                }
            }
        }
    }

    /// <summary>
    /// Writes the sixteen elements row by row. The keys count rows and columns as a matrix applied to a column
    /// vector, the transpose of how the vector library lays out a matrix applied to a row vector.
    /// </summary>
    public void SaveCalibrationMatrix()
    {
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                Settings.SetFloat(Keys[row, column], calibrationMatrix[column, row]);
            }
        }
    }

    /// <summary>Reads the sixteen elements; a key never written reads 0, so an uncalibrated device gives no stick.</summary>
    public void LoadCalibrationMatrix()
    {
        var m = default(Matrix4x4);
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                m[column, row] = Settings.GetFloat(Keys[row, column], 0f);
            }
        }

        calibrationMatrix = m;
    }

    private static string[,] MakeKeys()
    {
        var keys = new string[4, 4];
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                keys[row, column] = MatrixKey + row.ToString(System.Globalization.CultureInfo.InvariantCulture) +
                                    column.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        return keys;
    }
}
