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

// A pixel of the picture, so many pixels from this one; past its edge, the nearest within it.
vec3 pixelAt(ivec2 at, int x, int y, ivec2 last)
{
    return texelFetch(picture, clamp(at + ivec2(x, y), ivec2(0), last), 0).rgb;
}

vec3 blurred()
{
    ivec2 at = ivec2(uv / texel);
    ivec2 last = textureSize(picture, 0) - 1;
    vec3 middle = pixelAt(at, 0, 0, last);
    vec3 left = pixelAt(at, -1, 0, last), right = pixelAt(at, 1, 0, last);
    vec3 below = pixelAt(at, 0, -1, last), above = pixelAt(at, 0, 1, last);
    vec3 upRight = pixelAt(at, 1, 1, last), downLeft = pixelAt(at, -1, -1, last);
    vec3 downRight = pixelAt(at, 1, -1, last), upLeft = pixelAt(at, -1, 1, last);

    // The brightness of the four squares of four pixels that meet at this one's corners, which is what filtered reads half a
    // pixel off diagonally give.
    float m = dot(middle, brightness), l = dot(left, brightness), r = dot(right, brightness);
    float u = dot(above, brightness), d = dot(below, brightness);
    float ur = dot(upRight, brightness), dl = dot(downLeft, brightness), dr = dot(downRight, brightness), ul = dot(upLeft, brightness);
    vec4 squares = vec4(m + r + u + ur, m + l + d + dl, m + r + d + dr, m + l + u + ul) * 0.25;
    vec2 along = vec2((squares.z - squares.w) - (squares.x - squares.y), (squares.x - squares.y) + (squares.z - squares.w));

    // Most of a picture is no edge at all; there the pixel is copied as it is. The driver works out both sides of every
    // branch, so the blur is worked out everywhere and chosen only where it is wanted.
    float contrast = max(abs(along.x), abs(along.y));

    // The nearer an edge is to level or upright, the longer its steps are and the further the blur must reach.
    along *= smoothstep(0.025, 0.07, contrast) / max(min(abs(along.x), abs(along.y)) + 0.01, contrast * 0.35);

    // A quarter of the way along lies among the pixels already read, so what filtered reads there would give is worked out
    // from them: a point and its mirror image through this pixel give the pixels around them the same weights.
    vec2 near = abs(along * 0.25);
    float diagonal = near.x * near.y * 0.5;
    vec3 close = middle * ((1.0 - near.x) * (1.0 - near.y)) + (left + right) * (0.5 * near.x * (1.0 - near.y))
        + (above + below) * (0.5 * near.y * (1.0 - near.x))
        + (along.x * along.y > 0.0 ? upRight + downLeft : downRight + upLeft) * diagonal;
    vec3 far = close * 0.5 + (colorAt(along * 0.85) + colorAt(along * -0.85)) * 0.25;

    // The long reach is given up where it has run into something else.
    float level = dot(far, brightness);
    bool isOvershot = level < min(min(squares.x, squares.y), min(squares.z, squares.w)) - 0.01
        || level > max(max(squares.x, squares.y), max(squares.z, squares.w)) + 0.01;
    return contrast <= 0.025 ? middle : isOvershot ? close : far;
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
