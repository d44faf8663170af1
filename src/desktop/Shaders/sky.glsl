// A gradient, one drifting layer of clouds, and the sun.

#include "lighting.glsl"

varying vec3 sight;

#ifdef VERTEX

layout(location = 0) in vec2 corner;

uniform vec3 ahead;
uniform vec3 right;
uniform vec3 up;

void main()
{
    gl_Position = vec4(corner, 1.0, 1.0);
    sight = ahead + right * corner.x + up * corner.y;
}

#else

uniform sampler2D cloudField;
uniform float time;

out vec4 pixel;

void main()
{
    vec3 view = normalize(sight);
    float off = 1.0 - dot(view, toSun);
    float halo = 1.0 / (1.0 + off * 14.0);
    vec3 sky = skyGradient(view.y);
    sky += sunGlow * (0.75 * halo * halo * (1.0 - sky) + smoothstep(0.0007, 0.0004, off));

    // The layer curves down to the horizon, so that far clouds stay large enough to read.
    vec2 field = textureLod(cloudField, view.xz / (abs(view.y) + 0.16) * 0.15 + time * vec2(0.0012, 0.0005), 0.0).rg;
    float density = field.r - (0.88 - 0.72 * clouds.a);
    float lit = saturate(0.95 + (field.r - field.g) * 2.2 - density * 1.3);
    vec3 cloud = mix(mix(clouds.rgb * 0.86, zenith, 0.2), clouds.rgb, lit) + sunGlow * (0.15 * halo);
    sky = mix(sky, cloud, smoothstep(0.0, 0.14, density) * smoothstep(0.015, 0.16, view.y) * 0.95);

    pixel = vec4(mix(sky, fogColor.rgb, fogColor.a * smoothstep(0.05, -0.005, view.y)), 1.0);
}

#endif
