/*
 * Tells Font.For which faces to pick; Sans is the default value.
 */
namespace Jex.Runtime.Text;

public enum FontFamily
{
    Sans,
    Serif,
}
