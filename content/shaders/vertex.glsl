// Put in front of every vertex stage.
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec4 aColor;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec3 aNormal;
layout(location = 4) in vec4 aExtra;  // a mesh's tangent
layout(location = 5) in vec4 aExtra2; // a mesh's second and third texture coordinates
layout(location = 6) in vec4 aBones;
layout(location = 7) in vec4 aWeights;
layout(location = 8) in vec3 aSmoothNormal; // in welded passes

uniform mat4 uViewProjection;
uniform vec4 _MainTex_ST;

#if SKIN > 0
// Three rows for each bone, from bind pose to world. The bones of each instance follow those of the one before.
uniform vec4 uBones[3 * MAX_BONES];
uniform int uBonesEach;

mat3x4 bone(float index, float weight) {
    int row = 3 * (gl_InstanceID * uBonesEach + int(index));
    return mat3x4(uBones[row], uBones[row + 1], uBones[row + 2]) * weight;
}

mat3x4 worldRows() {
#if SKIN == 1
    return bone(aBones.x, 1.0);
#elif SKIN == 2
    return bone(aBones.x, aWeights.x) + bone(aBones.y, aWeights.y);
#else
    return bone(aBones.x, aWeights.x) + bone(aBones.y, aWeights.y)
        + bone(aBones.z, aWeights.z) + bone(aBones.w, aWeights.w);
#endif
}
#else
uniform mat4 uModel;

mat3x4 worldRows() { return mat3x4(transpose(uModel)); }
#endif

vec3 worldPosition() { return vec4(aPosition, 1.0) * worldRows(); }

// Through the cofactor matrix, so that normals stay upright on stretched objects.
vec3 toWorldNormal(vec3 normal) {
    mat3 m = mat3(worldRows());
    vec3 x = cross(m[1], m[2]);
    vec3 turned = vec3(dot(x, normal), dot(cross(m[2], m[0]), normal), dot(cross(m[0], m[1]), normal));
    return turned * sign(dot(x, m[0])) * inversesqrt(max(dot(turned, turned), 1e-30));
}

vec3 worldNormal() { return toWorldNormal(aNormal); }

vec4 toClip(vec3 world) { return uViewProjection * vec4(world, 1.0); }

vec2 mainUv() { return aUv * _MainTex_ST.xy + _MainTex_ST.zw; }
