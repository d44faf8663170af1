// Copies a picture. With BLUR_EDGES each pixel is blurred along the edge that runs through it, if one does.

varying vec2 uv;

uniform vec2 texel;
uniform vec2 extent; // the part of the texture that holds the picture

#ifdef VERTEX

layout(location = 0) in vec2 corner;

void main()
{
    gl_Position = vec4(corner, 0.0, 1.0);
    uv = (corner * 0.5 + 0.5) * extent;
}

#else

const vec3 brightness = vec3(0.35, 0.5, 0.15);

uniform sampler2D picture;

out vec4 pixel;

vec3 colorAt(vec2 offset)
{
    return textureLod(picture, uv + offset * texel, 0.0).rgb;
}

// The brightness of a pixel of the picture, so many pixels from this one.
float brightnessAt(ivec2 at, int x, int y, ivec2 last)
{
    return dot(texelFetch(picture, clamp(at + ivec2(x, y), ivec2(0), last), 0).rgb, brightness);
}

vec3 blurred()
{
    // The brightness of the four squares of four pixels that meet at this one's corners, which is what filtered reads half a
    // pixel off diagonally give, from nine plain reads instead of sixteen filtered ones.
    ivec2 at = ivec2(uv / texel);
    ivec2 last = textureSize(picture, 0) - 1;
    float middle = brightnessAt(at, 0, 0, last);
    float left = brightnessAt(at, -1, 0, last), right = brightnessAt(at, 1, 0, last);
    float below = brightnessAt(at, 0, -1, last), above = brightnessAt(at, 0, 1, last);
    float a = (middle + right + above + brightnessAt(at, 1, 1, last)) * 0.25;
    float b = (middle + left + below + brightnessAt(at, -1, -1, last)) * 0.25;
    float c = (middle + right + below + brightnessAt(at, 1, -1, last)) * 0.25;
    float d = (middle + left + above + brightnessAt(at, -1, 1, last)) * 0.25;
    vec2 along = vec2((c - d) - (a - b), (a - b) + (c - d));

    // Most of a picture is no edge at all; there the pixel itself is copied.
    float contrast = max(abs(along.x), abs(along.y));
    if (contrast <= 0.025)
    {
        return texelFetch(picture, at, 0).rgb;
    }

    // The nearer an edge is to level or upright, the longer its steps are and the further the blur must reach.
    along *= smoothstep(0.025, 0.07, contrast) / max(min(abs(along.x), abs(along.y)) + 0.01, contrast * 0.35);
    vec3 near = (colorAt(along * 0.25) + colorAt(along * -0.25)) * 0.5;
    vec3 far = near * 0.5 + (colorAt(along * 0.85) + colorAt(along * -0.85)) * 0.25;

    // The long reach is given up where it has run into something else.
    float level = dot(far, brightness);
    return level < min(min(a, b), min(c, d)) - 0.01 || level > max(max(a, b), max(c, d)) + 0.01 ? near : far;
}

void main()
{
#ifdef BLUR_EDGES
    pixel = vec4(blurred(), 1.0);
#else
    pixel = vec4(texelFetch(picture, ivec2(uv / texel), 0).rgb, 1.0);
#endif
}

#endif
