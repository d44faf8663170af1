// Everything in the world. Switches: LIT, GLOSSY, TEXTURED, CUTOUT, BLENDED, GLYPHS, and SOFTWARE or HARDWARE.

#include "lighting.glsl"

varying vec4 color;
#if defined(TEXTURED) || defined(GLYPHS)
varying vec2 uv;
#endif
#ifdef LIT
varying vec3 normal;
varying vec3 shadowPoint;
#endif
#ifdef GLOSSY
varying vec4 sight; // from the eye, gloss
#endif

uniform vec2 shadowTexel; // in the map, in metres

#ifdef VERTEX

layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec4 vertexNormal;
layout(location = 2) in vec2 vertexUv;
layout(location = 3) in vec4 vertexColor;

uniform mat4 toClip;
uniform mat4 toShadowMap;

void main()
{
    gl_Position = toClip * vec4(vertexPosition, 1.0);
    color = vertexColor;
#if defined(TEXTURED) || defined(GLYPHS)
    uv = vertexUv;
#endif
#ifdef LIT
    normal = normalize(vertexNormal.xyz);

    // Looking the shadow up a little off the surface, on its sunny side, keeps it from shadowing itself.
    float facing = dot(normal, toSun);
    vec3 lift = normal * sign(facing) * (2.2 * sqrt(saturate(1.0 - facing * facing))) + toSun * 0.8;
    shadowPoint = (toShadowMap * vec4(vertexPosition + lift * shadowTexel.y, 1.0)).xyz;
#endif
#ifdef GLOSSY
    sight = vec4(vertexPosition - eye, vertexNormal.w);
#endif
}

#else

uniform sampler2D picture;
uniform sampler2DShadow shadowMap;
uniform vec4 shadowDisc; // centre in the map, 1 / radius, 1 when there are shadows
uniform float fogShare;
uniform float cover;     // 0 adds light instead of covering

out vec4 pixel;

#ifdef LIT
float shadowTap(float x, float y)
{
    return texture(shadowMap, vec3(shadowPoint.xy + vec2(x, y) * shadowTexel.x, shadowPoint.z));
}

float sunShare()
{
    vec2 offset = (shadowPoint.xy - shadowDisc.xy) * shadowDisc.z;
    float reach = saturate((1.0 - dot(offset, offset)) * 4.0) * shadowDisc.w;
    // Beyond the shadowed disc the map is not looked at.
    if (reach <= 0.0)
    {
        return 1.0;
    }
#ifdef SOFTWARE
    // Two taps of a filtered compare each, across the sun's slant, blur the steps between the map's texels. The driver works
    // out every branch whichever way its pixels go, so branching to more taps near an edge costs them everywhere.
    float lit = (shadowTap(-1.1, -0.4) + shadowTap(1.1, 0.4)) * 0.5;
#else
    float lit = 0.0;
    for (int i = 0; i < 9; i++)
    {
        lit += shadowTap(float(i % 3 - 1) * 0.9, float(i / 3 - 1) * 0.9) / 9.0;
    }
#endif
    return mix(1.0, lit, reach);
}

// Returns the light that leaves the surface, premultiplied; what a pane reflects makes it less see-through.
vec4 shade(vec4 surface)
{
    // The world is left-handed: what OpenGL calls the front is a triangle's back.
    vec3 n = normalize(gl_FrontFacing ? -normal : normal);
    float facing = dot(n, toSun);
    float sun = sunShare();
    vec3 light = mix(groundLight, skyLight, n.y * 0.5 + 0.5) * (1.0 + 0.15 * facing) + sunLight * (saturate(facing) * sun);
    light *= surface.rgb * surface.rgb;
#ifdef GLOSSY
    // Where the surface turns within a pixel or two, as on thin trim, a reflection would only sparkle.
    vec3 turn = fwidth(normal);
    float gloss = sight.w * saturate(1.0 - dot(turn, turn) * 6.0);
    vec3 view = normalize(sight.xyz);
    vec3 mirrored = reflect(view, n);
    float grazing = 1.0 - saturate(-dot(view, n));
    grazing *= grazing;
    float mirror = gloss * (0.045 + 0.4 * grazing * grazing * grazing);
    vec3 sky = skyGradient(mirrored.y);
    vec3 surroundings = mix(groundLight * 0.5, sky * sky * 1.3, saturate(mirrored.y * 8.0 + 0.5));

    // A blue sky would turn red paint pink, so the reflection is half grey and leans toward the paint's own colour.
    surroundings = mix(surroundings, vec3(surroundings.g), 0.45) * (0.55 + 1.1 * surface.rgb);

    float off = 1.0 - dot(mirrored, toSun);
    float sheen = 1.0 / (1.0 + off * 9.0);
    float glint = 1.0 / (1.0 + off * (20.0 + 130.0 * gloss));
    float highlight = (0.16 * sheen * sheen + 1.8 * gloss * glint * glint) * gloss * sun * saturate(facing * 8.0);

    float alpha = saturate(surface.a + (mirror + highlight) * (1.0 - surface.a));
    light = (light * (surface.a * (1.0 - mirror)) + surroundings * mirror + sunLight * highlight) / max(alpha, 0.001);
    return vec4(develop(light), alpha);
#else
    return vec4(develop(light), surface.a);
#endif
}
#endif

void main()
{
    // Multisampling shades thin triangles with values from beyond their edges.
    vec4 surface = clamp(color, 0.0, 1.0);
#ifdef GLYPHS
    float field = texture(picture, uv).r;
    surface.a *= saturate((field - 0.5) / clamp(length(vec2(dFdx(field), dFdy(field))) * 1.2, 0.001, 0.9) + 0.5);
#elif defined(TEXTURED)
    vec4 texel = texture(picture, uv);
    surface *= vec4(texel.rgb / max(texel.a, 0.004), texel.a);
#endif
#ifdef CUTOUT
    if (surface.a < 0.5)
    {
        discard;
    }
#endif
#ifndef BLENDED
    surface.a = 1.0;
#endif
#ifdef LIT
    surface = shade(surface);
#endif
    float fog = fogAt(1.0 / gl_FragCoord.w) * fogShare;
    pixel = vec4(mix(surface.rgb, fogColor.rgb * cover, fog), cover) * surface.a;
}

#endif
